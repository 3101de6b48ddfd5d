-- The battle's panel for one role. The role's display reports its values and its buff icons through CQDUIMgr.
local Assets = require "Core/Assets"
local Roles = require "Data/Roles"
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
  self.isSupport = role.Occupation == Roles.SUPPORT
  Facade.SetUiTop(role.GameID)
end

--- The row under a world boss's strip. Selecting a role renumbers its icons, so the row is drawn anew instead of by index.
function RolePanel.showBossIcons(hud)
  local row, buffs = hud.WorldBossBuffRoot, {}
  if row.Transform.ChildCount == 0 then
    Host.CQDBattleMgr.Instance:SetLayer(Assets.create("UI/Battle/BuffIcon.prefab", row.Transform), "Banners")
  end
  for index, icon in pairs(hud.Bufftexts) do buffs[index + 1] = { icon = icon.IconName, turns = icon.BuffTurn } end
  View.of(row):fill(".", buffs)
end

function RolePanel:showValues(hp, maxHp, attack, defence, crit, _, dodge)
  self:setText("Health", ("%d / %d"):format(hp, maxHp))
  self:get("Fill", Host.Image).FillAmount = hp / maxHp
  -- For a support role the host reports its support rate in place of the attack, in ten-thousandths.
  local power = self.isSupport and "HEAL <b>" .. percent(attack / Host.CBattleData.TenThousand) or "ATK <b>" .. attack
  self:setText("Values", ("%s</b>   DEF <b>%s</b>   CRIT <b>%s</b>   DODGE <b>%s</b>")
    :format(power, percent(defence), percent(crit), percent(dodge)))
end

function RolePanel:showIcons(_, names, turns, _, count)
  local buffs = {}
  for index = 1, count do buffs[index] = { icon = names[index - 1], turns = turns[index - 1] } end
  self:fill("Buffs", buffs)
end

return RolePanel
