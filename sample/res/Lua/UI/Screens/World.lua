-- The globe with its chapters. The globe itself is in the scene "Home".
local Assets = require "Core/Assets"
local Campaign = require "Data/Campaign"
local Progress = require "Battle/Progress"
local Sound = require "Core/Sound"
local Stages = require "Data/Stages"
local Task = require "Core/Task"
local View = require "UI/View"

local World = require("UI/Screen"):extend()

local Facade = Host.CQDUIMgr
local DESIGN_HEIGHT, FIELD_OF_VIEW = 720, 20
local DEGREES_PER_UNIT, MOST_TILT = 0.2, 30
-- The host draws its line 0.45 s after a pick, and the globe must have come to rest by then.
local TURN_SECONDS, OPENING_SECONDS = 0.4, 1.2
local LINE_WIDTH = 5

local function iconOf(chapter)
  local stageId = Campaign.nextStageOf(chapter)
  return not Campaign.isOpen(stageId) and "lock" or Progress.stars(stageId) > 0 and "check" or "battle"
end

function World:onOpen()
  self:setTitle "The World"
  self:onResize()
  Facade.GlobeCamera.Enabled = true

  local drag = self:get("Globe", Host.UIDrag)
  drag:SetDrag(function(movement) self:turn(movement) end)
  drag:SetClick(function() self:pick() end)
  self:onClick("Previous", function() self:choose((self.chapter.id - 2) % #Stages.chapters + 1) end)
  self:onClick("Next", function() self:choose(self.chapter.id % #Stages.chapters + 1) end)
  self:onClick("Enter", function() self:enter() end)

  self.markers = {}
  self:choose(Stages[Progress.nextStage()].chapter, OPENING_SECONDS)
  self:run(function()
    Task.waitUntil(function() return Facade.ChapterPrefab end)
    self:placeMarkers()
  end)
end

-- The globe is drawn for the whole window, of which a narrow one shows only a band.
function World:onResize()
  local window = self.form.uiRootRt.Rect.Size
  self.pixelsPerUnit = Host.Screen.Height / window.y
  Facade.SetGlobe(self:get("Globe", Host.RawImage))
  Facade.GlobeCamera.FieldOfView = FIELD_OF_VIEW * window.y / DESIGN_HEIGHT
  self:get("Globe", Host.RectTransform).SizeDelta = window
  self:setActive("Leader", false)
end

function World:onResume()
  Facade.GlobeCamera.Enabled = true
  self:setActive("Leader", false)
end

function World.onClose()
  Facade.GlobeCamera.Enabled = false
end

function World:placeMarkers()
  Facade.ClearChapterGo()
  for id, chapter in ipairs(Stages.chapters) do
    local place = Campaign.places[id]
    local marker = View.of(Facade.CreatChapterGo(tostring(id), place.latitude, place.longitude))
    marker:get("Icon", Host.SpriteRenderer).Sprite = Assets.load(Host.Sprite, "builtin:Kit/Icons/" .. iconOf(chapter) .. ".png")
    marker:setActive("Chosen", chapter == self.chapter)
    self.markers[id] = marker
  end
end

function World:turn(pixels)
  local degrees = pixels * (DEGREES_PER_UNIT / self.pixelsPerUnit)
  local tilt = Host.Maths.DeltaAngle(0, Host.SceneObject.Find("GlobeRotX").Transform.LocalEulerAngles.x)
  Facade.Globe.Transform:KillTweens()
  Facade.SetGlobe_Z(-degrees.x)
  Facade.SetGlobe_X(math.max(-MOST_TILT, math.min(MOST_TILT, tilt + degrees.y)) - tilt)
  self:setActive("Leader", false)
end

function World:pick()
  local id = tonumber(Facade.ClickGlobe())
  if id == self.chapter.id then
    self:enter()
  elseif id > 0 then
    self:choose(id)
    self:drawLeader()
  end
end

-- The host measures the line in pixels, so its holder undoes the canvas's scale.
function World:drawLeader()
  local holder = self:get("Leader", Host.RectTransform)
  holder.Transform.LocalScale = Host.Vector3.One / self.pixelsPerUnit
  self:setActive("Line", false)
  self:setActive("Leader", true)
  local from = holder.ScreenCenter
  local toX, toY = Host.UIEvent.GetInput_X(), Host.UIEvent.GetInput_Y()
  Facade.SetLine(self:get("Line", Host.Image), LINE_WIDTH * self.pixelsPerUnit, from.x, from.y, toX, toY)
end

function World:choose(id, seconds)
  local chapter, place = Stages.chapters[id], Campaign.places[id]
  self.chapter = chapter
  Facade.Globe.Transform:KillTweens()
  Facade.SetGlobeCamera(0, 0, 180 - place.longitude, seconds or TURN_SECONDS, Host.Ease.OutCubic)
  for other, marker in ipairs(self.markers) do marker:setActive("Chosen", other == id) end

  local stars = 0
  for _, stageId in ipairs(chapter.stages) do stars = stars + Progress.stars(stageId) end
  self:setActive("Leader", false)
  self:setSprite("Picture", place.picture)
  self:setText("Number", "Chapter " .. id)
  self:setText("Name", chapter.name)
  self:setText("Description", chapter.description)
  self:setText("Stars", ("%d / %d"):format(stars, #chapter.stages * Progress.MAX_STARS))
  self:setText("Enter/Label", Campaign.isOpen(chapter.stages[1]) and "Set out" or "Look ahead")
end

function World:enter()
  Sound.play "confirm"
  Facade.GlobeCamera.Enabled = false
  MgrUI.Open(UID.CheckPoints, Campaign.nextStageOf(self.chapter))
end

return World
