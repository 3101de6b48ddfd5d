-- The controls over a displayed battle, which runs as a task of this screen.
local Entry = require "Battle/Entry"
local Field = require "Battle/Display/Field"
local Lineup = require "Battle/Rules/Lineup"
local Performance = require "Battle/Display/Performance"
local RolePanel = require "UI/RolePanel"
local Speed = require "Battle/Display/Speed"

local Battle = require("UI/Screen"):extend()

function Battle:onOpen(stage, formation)
  self.stage, self.panel = stage, RolePanel.new(self:find "RolePanel")
  self:defer(RolePanel.release)
  self:showSpeed()
  self:bind("Speed", function()
    Speed.cycle()
    self:showSpeed()
  end)
  self:bind("Pause", function() self:setPaused(true) end)
  self:bind("Resume", function() self:setPaused(false) end)
  self:bind("Retreat", stage.onOver and function() Entry.endTrial(stage) end or Entry.leave)
  self:bind("Skip", function()
    self.task:cancel()
    self:finish(self.performance:skip())
  end)

  self.performance = Performance.new(stage.units or Lineup.of(stage.id, formation), self)
  self.task = self:run(function() self:finish(self.performance:play()) end)
end

-- Not onClick, whose guard against double clicks counts game time and so would never let a click through during the pause.
function Battle:bind(name, action)
  local clicked = self:get(name, Host.Button).Clicked
  clicked:Add(action)
  self:defer(function() clicked:RemoveAll() end)
end

function Battle:showSpeed()
  self:setText("Speed/Label", "×" .. Speed.get())
end

function Battle:setPaused(isPaused)
  if isPaused then Speed.pause() else Speed.resume() end
  self:setActive("Paused", isPaused)
end

function Battle:onBack()
  self:setPaused(not Speed.isPaused())
end

function Battle:select(role)
  self.panel:select(role)
end

-- The name of an EX skill takes the place of the panel and the turn order. Without a role they come back.
function Battle:announce(role, skill)
  self:setActive("ExName", role)
  self:setActive("RolePanel", not role)
  Field.showRounds(not role)
  if role then self:setText("ExName/Label", ("%s  ·  %s"):format(role.RoleName, skill.SkillName)) end
end

function Battle:finish(outcome)
  if self.stage.onOver then return Entry.endTrial(self.stage, outcome) end
  Field.clear()
  self:close()
  MgrUI.Open(UID.Result, self.stage, outcome)
end

return Battle
