-- The heroes and their foes in a looping list, and the chosen one's figure, attributes and skills.
local Figure = require "UI/Figure"
local Looks = require "Data/Looks"
local Roles = require "Data/Roles"
local Skills = require "Data/Skills"
local Sound = require "Core/Sound"
local Task = require "Core/Task"

local Tools = Host.Tools

local Roster = require("UI/Screen"):extend()

local HINT = "Click the figure to see its moves"
local FIGURE_SCALE, BOSS_SCALE = 0.9, 0.72

local TABS = {
  All = function() return true end,
  Heroes = function(role) return not role.monster end,
  Gloam = function(role) return role.monster end,
}

-- A bar is full at `most`.
local ATTRIBUTES = {
  { label = "Health", field = "hp", most = 3000 },
  { label = "Attack", field = "attack", most = 400 },
  { label = "Defence", field = "defence", most = 0.4, isFraction = true },
  { label = "Critical", field = "crit", most = 0.4, isFraction = true },
  { label = "Dodge", field = "dodge", most = 0.4, isFraction = true },
}

-- The attack goes by the role's own name for it.
local MOVES = {
  { action = "gj", cue = "slash", rangedCue = "shot" },
  { action = "ex", name = "EX skill", cue = "ex" },
  { action = "qh", name = "Rally", cue = "buff" },
  { action = "zj", name = "Counter", cue = "hit" },
}

function Roster:onOpen()
  self:setTitle "Roster"
  self.figure, self.list = self:get("Figure", Host.UISkeleton), self:get("List", Host.LoopScrollRect)
  self:onClick("Stage", function() self:playNextMove() end)

  local function choose(row) self:choose(row.role) end
  self.list.Fill = function(item, index)
    local template = item:GetComponent(Host.UITemplate)
    template:BindSelect(choose)
    template:UpdateIndex(self.rows, index + 1)
  end
  self:defer(function() self.list.Fill = nil end)

  for name, admits in pairs(TABS) do
    local tab = self:get("Tabs/" .. name, Host.Toggle)
    Tools.ToggleValueChange(tab, function(isOn) if isOn then self:showList(admits) end end, nil)
    self:defer(function() Tools.RemoveToggleListeners(tab) end)
  end
  self:showList(TABS.All)
end

function Roster:showList(admits)
  self.rows = {}
  for _, id in ipairs(Roles.order) do
    if admits(Roles[id]) then table.insert(self.rows, { role = Roles[id] }) end
  end
  self.list.Count = #self.rows
  self.list:ScrollTo(0)
  self:choose(self.rows[1].role)
end

function Roster:choose(role)
  for _, row in ipairs(self.rows) do row.isChosen = row.role == role end
  self.list:Refill()
  if role == self.role then return end

  self.role, self.movesPlayed = role, 0
  self:stopMove()
  Figure.show(self.figure, role.id)
  Tools.SetObjRectScale(self.figure.SceneObject, role.boss and BOSS_SCALE or FIGURE_SCALE)
  self:showDetail(role)
end

function Roster:showDetail(role)
  local occupation = Roles.occupations[role.occupation]
  self:setText("Detail/Name", role.name)
  self:setText("Epithet", role.title)
  self:setText("Description", role.description)
  self:setText("Occupation/Label", occupation.name)
  self:setColor("Occupation", occupation.color)
  self:setColor("Aura", occupation.color .. "70")

  local attributes, skills = {}, {}
  for index, attribute in ipairs(ATTRIBUTES) do
    local value = role[attribute.field]
    local text = attribute.isFraction and ("%.0f%%"):format(value * 100) or value
    attributes[index] = { label = attribute.label, text = text, share = value / attribute.most }
  end
  for index, id in ipairs(role.skills) do skills[index] = Skills[id] end
  self:fill("Attributes", attributes)
  self:fill("Skills", skills)
end

function Roster:stopMove()
  if self.move then self.move:cancel() end
  self:setText("Move", HINT)
end

function Roster:playNextMove()
  local move, skeleton = MOVES[self.movesPlayed % #MOVES + 1], self.figure.Skeleton
  self.movesPlayed = self.movesPlayed + 1
  self:stopMove()
  self.move = self:run(function()
    local strike = Looks.roles[self.role.id].strike
    self:setText("Move", ("<b>%s</b>"):format(move.name or self.role.attackName))
    skeleton:Play(move.action, false)
    Task.wait(strike)
    Sound.play(self.role.ranged and move.rangedCue or move.cue)
    Task.wait(skeleton.Data:FindAnimation(move.action).Duration - strike)
    skeleton:Play("idle", true)
  end)
end

return Roster
