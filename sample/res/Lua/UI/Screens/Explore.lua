-- The exploration map of a stage: a click walks the hero along the host's path, to a chest or to the foe.
local Assets = require "Core/Assets"
local Campaign = require "Data/Campaign"
local MapGrid = require "UI/MapGrid"
local Maps = require "Data/Maps"
local Player = require "Data/Player"
local Sound = require "Core/Sound"
local Task = require "Core/Task"
local bindPurse = require "UI/Purse"

local Explore = require("UI/Screen"):extend()

local STEP_SECONDS, CHALLENGE_SECONDS = 0.2, 0.7
local FIGURE_SCALE = 0.21
local CHEST_GOLD = 150

local function face(figure, isRight)
  figure.Transform.LocalScale = Host.Vector3.new(isRight and 1 or -1, 1, 1) * FIGURE_SCALE
end

function Explore:onOpen(stage)
  self.stage, self.chestKey = stage, "chest" .. stage.id
  self:setTitle(stage.name)
  self:setSprite("Backdrop", Campaign.places[stage.chapter].picture)
  bindPurse(self)
  self.marker, self.hero = self:find("Marker").Transform, self:get("Hero", Host.UISkeleton)
  self:build()

  self.mover = self:get("Marker", Host.MapMove)
  self.mover:BanClick()
  self.mover:BindClick(function(length) self:run(self.walk, self, length) end)
end

function Explore:onShown()
  self.mover:OnClick()
end

Explore.onResume = Explore.onShown

function Explore:onClose()
  self.mover:BanClick()
end

function Explore:build()
  local tiles, tileAt = MapGrid.load((Campaign.indexOf(self.stage.id) - 1) % #Maps.layouts + 1)
  local props, start = {}, nil
  self.tileAt = tileAt
  for _, tile in ipairs(tiles) do
    tile.tint = Host.Tools.GetPColor(Campaign.places[self.stage.chapter].tint)
    if tile.kind.isStart then start = tile end
    if tile.kind.prop and not self:isEmptyChest(tile) then table.insert(props, tile) end
  end
  self:fill("Tiles", tiles)
  self.props = self:fill("Props", props)

  local foeTemplate = ("Role/%d/WatchSpine/Watch_UI.prefab"):format(Campaign.leaderOf(self.stage))
  local foe = Assets.create(foeTemplate, self:find("gloam").Transform)
  foe.Transform.LocalPosition = Host.Vector3.Zero
  face(foe, false)
  self.marker:SetParent(self:find("Props").Transform, false)
  self.marker.LocalPosition = start.position
  self:standInRow(start.row)
end

function Explore:isEmptyChest(tile)
  return tile.kind.prop == "chest" and Player.get(self.chestKey)
end

-- The props stand from back to front, after their pattern.
function Explore:standInRow(row)
  local behind = 0
  for _, prop in ipairs(self.props) do
    if prop.row.row >= row then behind = behind + 1 end
  end
  self.marker.SiblingIndex = behind + 1
end

-- The path runs from the goal, at 0, back to where the hero stands.
function Explore:walk(length)
  if length == 0 then
    Sound.play "deny"
    return MgrUI.Toast "No way leads there."
  end

  self.mover:BanClick()
  self:find("Goal").Transform.LocalPosition = self.tileAt[self.mover:GetPathList(0)].position
  self:setActive("Goal", true)
  self.hero.Skeleton:Play("pd-1", true)

  local from, to = self.tileAt[self.mover:GetPathList(length - 1)], nil
  for index = length - 2, 0, -1 do
    to = self.tileAt[self.mover:GetPathList(index)]
    if to.row == from.row then face(self.hero, to.position.x > from.position.x) end
    if to.kind.isEncounter then break end
    self:step(from, to)
    from = to
  end

  self:setActive("Goal", false)
  self.hero.Skeleton:Play("idle", true)
  if to.kind.isEncounter then self:challenge() else self.mover:OnClick() end
end

function Explore:step(from, to)
  self:standInRow(math.min(from.row, to.row))
  Task.await(function(done)
    self.marker:TweenLocalPosition(to.position, STEP_SECONDS):Eased(Host.Ease.Linear):WhenComplete(done)
  end)
  self:standInRow(to.row)
  if to.kind.prop ~= "chest" or self:isEmptyChest(to) then return end

  Player.set(self.chestKey, true)
  Player.earn("gold", CHEST_GOLD)
  self:setActive("chest", false)
  Sound.play "reward"
  MgrUI.Toast(("You found %d gold."):format(CHEST_GOLD))
end

function Explore:challenge()
  Sound.play "warning"
  self.hero.Skeleton:Play("qh", false)
  Task.wait(CHALLENGE_SECONDS)
  self.hero.Skeleton:Play("idle", true)
  require("Battle/Entry").start(self.stage.id)
end

return Explore
