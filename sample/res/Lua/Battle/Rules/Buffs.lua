-- The host makes a buff's record and undoes its entries when it ends. Applying them and counting the turns is done here.

local Effect = require("Battle/Rules/Codes").Effect
local Formula = require "Battle/Rules/Formula"
local Health = require "Battle/Rules/Health"

local Role, BuffTab, Trigger = Host.CBattleRoleData, Host.BuffTab, Host.TriggerTime

local STAGE = Host.AddShowType.TurnEnd
local NOT_APPLIED = 0

local Buffs = {}

local function raise(setter)
  return function(holder) setter(holder, true) end
end

local function add(setter)
  return function(holder, number) setter(holder, number) end
end

local appliers = {
  [Effect.StunImmunity] = raise(Role.SetIsImmVertigo),
  [Effect.Taunt] = raise(Role.SetGuide),
  [Effect.Stun] = raise(Role.SetVertigo),
  [Effect.Attack] = add(Role.AddAtk),
  [Effect.AttackPassedOn] = add(Role.AddAtk),
  [Effect.Defence] = add(Role.AddDef),
  [Effect.CritDamage] = add(Role.AddCritDMG),
  [Effect.Shield] = function(holder, number, buff) Role.SetShield(holder, math.floor(number), 1, buff, Trigger.OnAdd) end,
  [Effect.DamageEachTurn] = function() end,
}

local function apply(buff, holder)
  for _, effect in pairs(buff.Skill.ThisSkillEffect) do
    local entry = Host.Buff_Type_Number.new()
    entry.Type, entry.Number = effect.EffectType[0], Formula.evaluate(effect.EffectExactFml[0], buff.SkillRole, holder)
    buff:Addbuff_Type(entry)
    local applier = appliers[entry.Type] or error(("a buff cannot have the effect %d"):format(entry.Type), 0)
    applier(holder, entry.Number, buff)
  end
end

--- Applies the role's new buffs. `GameId` keeps the number of the turn in which each arrived.
function Buffs.settle(role)
  for _, buff in pairs(role.AftTurnAbtChangeSkills) do
    if buff.GameId == NOT_APPLIED then
      buff.GameId = Host.CQDBattleLoop.Instance.AtkIndex
      apply(buff, role)
      coroutine.yield("buff", buff.SkillRole, role, buff.Skill)
    end
  end
end

local function copy(list)
  local items = {}
  for index = 1, #list do items[index] = list[index - 1] end
  return items
end

--- Damage over time, at the start of the holder's turn.
function Buffs.hurt(role)
  for _, buff in ipairs(copy(role.AftTurnAbtChangeSkills)) do
    for _, entry in pairs(buff.List_buff_Type_Number) do
      if entry.Type == Effect.DamageEachTurn then Health.lose(buff.SkillRole, role, entry.Number) end
    end
  end
end

local function countDown(role, list, remove)
  local turn = Host.CQDBattleLoop.Instance.AtkIndex
  for _, buff in ipairs(copy(list)) do
    if buff.GameId ~= turn then
      buff.SkillTime = buff.SkillTime - 1
      if buff.SkillTime <= 0 then
        coroutine.yield("expire", role, buff)
        remove(role, buff, Trigger.OnTimeOut, STAGE)
      end
    end
  end
end

--- At the end of the holder's turn. What arrived during that turn has not been used yet, and keeps its time.
function Buffs.countDown(role)
  countDown(role, role.AftTurnAbtChangeSkills, BuffTab.RealReMoveBuff_One)
  countDown(role, role.m_GotAllSkill, BuffTab.RemoveGotSkill)
end

return Buffs
