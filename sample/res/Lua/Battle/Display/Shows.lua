-- In a displayed battle the host files a show for each skill that lands and for each change of a shield. This plays them.

local RolePanel = require "UI/RolePanel"

local Tuning = Host.CBattleData

local Shows = {}
Shows.__index = Shows

function Shows.new()
  return setmetatable({ grants = {} }, Shows)
end

function Shows:playBuff(show)
  local buff, holder = show.BuffTab, show._tempRole
  local lasting = Host.CQDTurnEffectMgr.Instance:PlayNow(Host.EffectQueue.Turn, buff.AtkRole.GameID, holder.GameID,
    buff.Skill.List_ShowEffects, 0)
  for _, effect in pairs(lasting) do buff.EffectShow:Add(effect) end
  buff.SkillIcon = holder.MyAni.myHpUi:NewShowSkillIcon(buff.Skill.Id, show._IconName, show._Truns, holder.IsLeft, show._BuffName)
  if holder.m_GotAllSkill:Contains(buff) then table.insert(self.grants, buff) end
end

--- The host ends the icon and the effects of a buff, but not those of a granted skill.
function Shows:endLostGrants()
  for index = #self.grants, 1, -1 do
    local grant = self.grants[index]
    if not grant.HitRole.m_GotAllSkill:Contains(grant) then
      table.remove(self.grants, index)
      if grant.SkillIcon then grant.HitRole.MyAni:RemoveSkillIcon(grant.SkillIcon) end
      for _, effect in pairs(grant.EffectShow) do effect:OnEnd() end
    end
  end
end

function Shows:run()
  self:endLostGrants()
  for _, show in pairs(Tuning.List_Atk_Show) do
    if show.BuffTab then self:playBuff(show) end
    -- What a shield absorbs is shown with the damage.
    for _, number in pairs(show.List_AtkNumber) do
      if number.intDmg > 0 then number.Role.MyAni:HpDown(number.intDmg, number.tempSkillType, 0, 0, 0, 0, 1) end
    end
  end
  Tuning.ClearAllList()
end

--- Brings a role's bars and the turns of its icons up to date.
function Shows.refresh(role)
  for _, list in ipairs { role.AftTurnAbtChangeSkills, role.m_GotAllSkill } do
    for _, buff in pairs(list) do
      if buff.SkillIcon then buff.SkillIcon.BuffTurn = buff.SkillTime end
    end
  end
  if role.Remove then return end
  role.MyAni.myHpUi:InitUIdata(role)
  if role.MyAni.IsWorldBoss then RolePanel.showBossIcons(role.MyAni.myHpUi) end
end

return Shows
