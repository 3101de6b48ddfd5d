-- The developer test scene. The host's components edit and save the teams; this adds faces, and starts the battles.
local Assets = require "Core/Assets"
local Entry = require "Battle/Entry"
local Lineup = require "Battle/Rules/Lineup"
local Progress = require "Battle/Progress"
local Roles = require "Data/Roles"
local Sound = require "Core/Sound"
local Stages = require "Data/Stages"
local Task = require "Core/Task"
local TestTeams = require "Battle/TestTeams"
local View = require "UI/View"

local TestScene = require("UI/Screen"):extend()

local SIDES = { LeftTeam = true, RightTeam = false }
local EDITOR_RULES = 'The slot is 1 to 18, the order a whole number, and no box may hold "_" or ";".'
local BOSS_LEVELS = { 1, 4, 8 }
local TIME_SCALES = { 1, 2, 4, 0.5 }

local function refuse(problem)
  Sound.play "deny"
  MgrUI.Toast(problem)
end

-- Back on this screen, which keeps the outcome in sight. Without one the player has retreated.
local function comeBack(outcome)
  local text = outcome and ("The left team %s in round %d."):format(outcome.won and "won" or "lost", outcome.rounds)
    or "The left team retreated."
  MgrUI.Get(UID.TestScene):setText("Outcome", text)
  MgrUI.Toast(text)
end

local function fight(enemies, problem)
  local units, ownProblem = TestTeams.units(true)
  if not (units and enemies) then return refuse(ownProblem or problem) end
  Entry.startTrial(table.move(enemies, 1, #enemies, #units + 1, units), comeBack)
end

local function fightBoss(level)
  local enemies = Lineup.enemies(Stages.order[#Stages.order])
  for _, unit in ipairs(enemies) do unit.level = level end
  fight(enemies)
end

local function roleIds()
  local names = {}
  for index, id in ipairs(Roles.order) do names[index] = ("<color=#ffe3a3>%d</color>\u{a0}%s"):format(id, Roles[id].name) end
  return table.concat(names, ",  ")
end

local function logNodes()
  for _, isLeft in ipairs { true, false } do
    local cells = Assets.create "UI/TestScene/Nodes.prefab"
    cells:GetComponent(Host.TestTexMove).Isleft = isLeft
    cells.Transform.LocalScale = Host.Vector3.new(isLeft and 1 or -1, 1, 1)
    cells:Destroy(1)
  end
  MgrUI.Toast "The floor nodes of both sides are in the log."
end

function TestScene:onOpen()
  TestTeams.seed()
  self:setTitle "Test scene"
  self.editor = Host.TestSetAbt.Ind

  local save = Host.TestSave.Ind
  save:SetFuc_StartPvp(function() fight(TestTeams.units(false)) end)
  save:SetFuc_StartPve(function() fight(Lineup.enemies(Progress.nextStage())) end)
  for index, level in ipairs(BOSS_LEVELS) do save["SetFuc_StartPvb" .. index](save, function() fightBoss(level) end) end

  self:onClick("LogNodes", logNodes)
  self:bindTimeScale()
  self:bindEditor()
  self:after("SaveTeams", function() self:reload() end)
  for name, isLeft in pairs(SIDES) do
    self:get(name .. "/Saved", Host.InputField).Text = TestTeams.text(isLeft)
    self:after(name .. "/Use", function() self:reload() end)
    self:after(name .. "/Replace", function() self:showFaces() end)
    for index, slot in pairs(self:get(name, Host.TestRoot_1_18).List_Button) do
      local heading = ("%s team, slot %d"):format(isLeft and "Left" or "Right", index + 1)
      View.of(slot.SceneObject):setText("Number", index + 1)
      self:listen(slot, function() self:setText("Editor/Heading", heading) end)
    end
  end
  self:soon(function() self:showFaces() end)
end

-- Beside the host's own handlers, and like them without a guard against double clicks.
function TestScene:listen(button, action)
  button.Clicked:Add(action)
  self:defer(function() button.Clicked:RemoveAll() end)
end

function TestScene:soon(action)
  self:run(function()
    Task.wait()
    action()
  end)
end

-- Once the host has handled a click.
function TestScene:after(path, action)
  self:listen(self:get(path, Host.Button), function() self:soon(action) end)
end

-- The grids read the saved teams only when they start.
function TestScene:reload()
  MgrUI.Open(self.id)
  MgrUI.Toast "Saved."
end

function TestScene:bindTimeScale()
  local switch, step = self:get(".", Host.TestB), 0
  local function cycle()
    step = step % #TIME_SCALES + 1
    switch.timescal = TIME_SCALES[step]
    switch:OnClick()
    self:setText("TimeScale/Label", "Time scale ×" .. TIME_SCALES[step])
  end
  cycle()
  self:onClick("TimeScale", cycle)
  self:defer(function() Host.Clock.Scale = 1 end)
end

function TestScene:bindEditor()
  local editor = self.editor
  self:setText("Help", roleIds())
  self:onClick("Join", function() editor:OnPinJieClick() end)
  self:onClick("Cancel", function() self:onBack() end)
  self:after("Apply", function()
    if editor.SceneObject.IsActiveSelf then refuse(EDITOR_RULES) end
    self:showFaces()
  end)
end

function TestScene:showFaces()
  for name in pairs(SIDES) do
    for _, button in pairs(self:get(name, Host.TestRoot_1_18).List_Button_ID) do
      local slot = View.of(button.SceneObject)
      local id = slot:get("RoleId", Host.Text).Text
      local role, isEmpty = Roles[tonumber(id, 10)], id == "" or id == "0"
      slot:setActive("Number", isEmpty)
      slot:setActive("RoleId", not isEmpty)
      slot:setColor("RoleId", role and "#a9b0d6" or "#d9587a")
      slot:setActive("Portrait", role)
      if role then slot:setSprite("Portrait", ("Role/%d/CircleIcon/cir.png"):format(role.id)) end
    end
  end
end

function TestScene:onBack()
  if self.editor.SceneObject.IsActiveSelf then self.editor.SceneObject:SetActive(false) else self:close() end
end

return TestScene
