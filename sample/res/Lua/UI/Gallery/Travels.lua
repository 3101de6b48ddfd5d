local Assets = require "Core/Assets"
local Sound = require "Core/Sound"

local Travels = require("UI/Gallery/Page"):extend()

local AREAS = { { 220, 110 }, { 280, 120 }, { 140, 100 } }
local RECRUITS = { "Wren", "Corvin", "Ashe", "Wren", "Corvin", "Ashe", "Wren", "Corvin", "Ashe", "Wren", "Corvin", "Ashe" }
local MOST_IN_PARTY = 4

function Travels:onOpen()
  self:describe {
    Night = { "Night flight", "A moth flies smoothed routes in turn.", "AirplaneFlight" },
    Wardrobe = { "Wardrobe", "Icon and portrait names kept on the card.", "UIIconData" },
    Lookout = { "Lookout", "Crops a picture about its middle to fit.", "ImgUVFix" },
    Recruits = { "Recruits", "Pull a badge up out of the list.", "LoopDragItem" },
  }
  self:showFlight()
  self:showWardrobe()
  self:showWindow()
  self:showRecruits()
end

-- The flight is no part of the page's tree, so it goes when the page does.
function Travels:showFlight()
  local flight = Assets.create "UI/Gallery/Flight.prefab"
  flight.Transform:Find("Route").Position = self:find("Pad").Transform.Position
  self.object:GetComponent(Host.UITemplate):CheckSortingOrder(flight)
  flight:GetComponent(Host.UIDepth):SetDepthOrder(self:find("Night"):GetComponentInParents(Host.Canvas).SortingOrder + 6)
  self:defer(function() flight:Destroy() end)
end

function Travels:showWardrobe()
  local data, look = self:get("Wardrobe/Stage", Host.UIIconData), 0
  local function change()
    look = look + 1
    local icons, portraits = data.Icon_NameList, data.Lihui_NameList
    local icon, portrait = icons[look % icons.Count], portraits[look % portraits.Count]
    data.Icon_Id = look % icons.Count
    data.Icon.Sprite = Assets.load(Host.Sprite, "builtin:Kit/Icons/" .. icon .. ".png")
    self:setSprite("Portrait", "builtin:UI/PlayerIcon/Icon/" .. portrait .. ".png")
    self:setText("Look", ("%s\nwith the %s badge"):format(portrait, icon))
  end
  change()
  self:onClick("Change", change)
end

function Travels:showWindow()
  local frame, area = self:get("Frame", Host.RectTransform), 1
  local function resize(step)
    area = (area + step - 1) % #AREAS + 1
    frame.SizeDelta = Host.Vector2.new(AREAS[area][1], AREAS[area][2])
    self:replay "Scene"
  end
  self:onClick("Wider", function() resize(1) end)
  self:onClick("Narrower", function() resize(-1) end)
end

function Travels:showRecruits()
  local lane, ghost, party = self:get("Lane", Host.LoopScrollRect), self:find "Ghost", {}
  local camera = Host.SceneObject.Find("UI_Camera"):GetComponent(Host.Camera)
  local stage = self:get("Recruits/Stage", Host.RectTransform)
  local partyBox, carried = self:get("Party", Host.RectTransform), nil
  local function showParty()
    self:setText("Members", #party == 0 and "Drag a badge up here to recruit." or ("Party: " .. table.concat(party, ", ")))
  end
  local function follow(screen)
    local isInside, place = stage:ScreenToLocal(Host.Vector2.new(screen.x, screen.y), camera)
    if isInside ~= nil and place then ghost.Transform.LocalPosition = Host.Vector3.new(place.x, place.y, 0) end
  end
  ghost:SetActive(false)
  lane.Fill = function(item, index)
    local name = RECRUITS[index + 1]
    local view = require("UI/View").of(item)
    view:setSprite("Face", "builtin:UI/PlayerIcon/Icon/" .. name .. ".png")
    view:setText("Who", name)
    item:GetComponent(Host.LoopDragItem):Register(function(screen)
      carried = name
      ghost:GetComponent(Host.Image).Sprite = Assets.load(Host.Sprite, "builtin:UI/PlayerIcon/Icon/" .. name .. ".png")
      ghost:SetActive(true)
      follow(screen)
    end, follow, function()
      if not carried then return end
      local over = partyBox:ContainsScreenPoint(Host.Input.PointerPosition, camera)
      if over and #party < MOST_IN_PARTY then
        party[#party + 1] = carried
        Sound.play "confirm"
      end
      carried = nil
      ghost:SetActive(false)
      showParty()
    end)
  end
  lane.Count = #RECRUITS
  showParty()
end

return Travels
