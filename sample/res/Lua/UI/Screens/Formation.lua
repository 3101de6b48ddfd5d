-- Before a battle: heroes are dragged from their cards or their cells onto the left grid.
local Entry = require "Battle/Entry"
local Lineup = require "Battle/Rules/Lineup"
local Placement = require "Battle/Display/Placement"
local Roles = require "Data/Roles"
local Sound = require "Core/Sound"
local Task = require "Core/Task"

local Pointer = Host.UIEvent

local DRAG_PIXELS = 12

local Formation = require("UI/Screen"):extend()

-- The next battle begins as the last one was arranged.
local kept = Lineup.defaultFormation()

function Formation:onOpen(stage)
  self.stage, self.placement = stage, Placement.new(stage.id, kept)
  self:setText("Title", stage.name)
  self:setText("Hint", stage.description)
  self:onClick("Start", function() self:start() end)
  self:onClick("Reset", function()
    self.placement:arrange(Lineup.defaultFormation())
    self:showCards()
  end)
  self:showCards()
  self:run(function()
    while true do
      -- A press and its release can come in one frame, and then the button is never seen held.
      Task.waitUntil(function() return Pointer.GetButton_Down() or Pointer.GetButton_Downing() end)
      local hero = self:heroAt(Pointer.GetInput_X(), Pointer.GetInput_Y())
      if hero then self:follow(hero) end
      -- At least a frame: the press of this one still counts until it ends.
      repeat Task.wait() until not Pointer.GetButton_Downing()
    end
  end)
end

function Formation:showCards()
  local rows = {}
  for index, id in ipairs(Roles.heroes) do rows[index] = { role = Roles[id], isPlaced = self.placement.formation[id] ~= nil } end
  self.cards = self:fill("Cards", rows)
end

function Formation:heroAt(x, y)
  local point, camera = Host.Vector2.new(x, y), Host.CMgrUI.Instance:GetUICamera()
  for _, card in ipairs(self.cards) do
    if card:get(".", Host.RectTransform):ContainsScreenPoint(point, camera) then return card.row.role.id end
  end
  return self.placement:heroAt(x, y)
end

-- A press shows the hero's targets; a drag moves the hero.
function Formation:follow(hero)
  local placement, row = self.placement, Roles[hero]
  self:setText("Hint", ("<b>%s</b>, %s. %s"):format(row.name, Roles.occupations[row.occupation].name:lower(), row.description))
  placement:aim(hero, placement.formation[hero])

  local x, y = Pointer.GetInput_X(), Pointer.GetInput_Y()
  while math.abs(Pointer.GetInput_X() - x) + math.abs(Pointer.GetInput_Y() - y) < DRAG_PIXELS do
    if not Pointer.GetButton_Downing() then return end
    Task.wait()
  end

  placement:lift(hero)
  placement:carry()
  while Pointer.GetButton_Downing() do
    Task.wait()
    placement:carry()
  end
  placement:drop()
  Sound.play "confirm"
  self:showCards()
end

local function canFight(formation)
  for hero in pairs(formation) do
    if Roles[hero].occupation ~= Roles.SUPPORT then return true end
  end
  return false
end

function Formation:start()
  if not canFight(self.placement.formation) then
    Sound.play "deny"
    return MgrUI.Toast "Place at least one hero who can fight."
  end
  kept = self.placement.formation
  self:close()
  MgrUI.Open(UID.Battle, self.stage, kept)
end

function Formation.onBack()
  Entry.leave()
end

return Formation
