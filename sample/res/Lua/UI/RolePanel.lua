-- The battle's panel for one role. The role's display reports its values and its buff icons through CQDUIMgr.
local View = require "UI/View"

local Facade = Host.CQDUIMgr

local RolePanel = View:extend()

local function percent(fraction)
  return ("%.0f%%"):format(fraction * 100)
end

function RolePanel.new(object)
  local self = setmetatable({ object = object }, RolePanel)
  object:SetActive(false)
  Facade.SetFuc_UpdataTopValue(function(...) self:showValues(...) end)
  Facade.SetFuc_UpdataTopValue_Base(function(...) self:showIcons(...) end)
  return self
end

function RolePanel.release()
  Facade.SetFuc_UpdataTopValue(nil)
  Facade.SetFuc_UpdataTopValue_Base(nil)
end

function RolePanel:select(role)
  self.object:SetActive(true)
  self:setSprite("Face", ("Role/%d/CircleIcon/cir.png"):format(role.ID))
  self:setText("Name", role.RoleName)
  Facade.SetUiTop(role.GameID)
end

function RolePanel:showValues(hp, maxHp, attack, defence, crit, _, dodge)
  self:setText("Health", ("%d / %d"):format(hp, maxHp))
  self:get("Fill", Host.Image).FillAmount = hp / maxHp
  self:setText("Values", ("ATK <b>%d</b>   DEF <b>%s</b>   CRIT <b>%s</b>   DODGE <b>%s</b>")
    :format(attack, percent(defence), percent(crit), percent(dodge)))
end

function RolePanel:showIcons(_, names, turns, _, count)
  local buffs = {}
  for index = 1, count do buffs[index] = { icon = names[index - 1], turns = turns[index - 1] } end
  self:fill("Buffs", buffs)
end

return RolePanel
