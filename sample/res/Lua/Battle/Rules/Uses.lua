-- Using skills. The host tests conditions and immunities; the effects of a skill without duration are carried out here.

local Buffs = require "Battle/Rules/Buffs"
local Effect = require("Battle/Rules/Codes").Effect
local Formula = require "Battle/Rules/Formula"
local Health = require "Battle/Rules/Health"
local Skills = require "Data/Skills"

local Role, Queue, Type = Host.CBattleRoleData, Host.CAddSkill, Host.Enum_Skilltype2

local STAGE = Host.AddShowType.TurnEnd
local MELEE = Role.CameraMoveType.Melee

local Uses = {}

local function grant(user, target, number)
  local id = math.tointeger(number)
  Host.BuffTab.GetSkill(STAGE, user, target, Skills[id].lent, id, false)
  coroutine.yield("buff", user, target, Host.BuffTab.FindSillById(id, user))
end

local instants = {
  [Effect.Damage] = Health.strike,
  [Effect.Heal] = Health.heal,
  [Effect.Revive] = Health.revive,
  [Effect.Grant] = grant,
}

local function carryOut(user, target, skill)
  target.ThisTrun_SKillType_3:Clear()
  coroutine.yield(skill.Skilltype2 == Type.Counterattack and "counter" or "skill", user, target, skill)
  for _, effect in pairs(skill.ThisSkillEffect) do
    local code = effect.EffectType[0]
    local instant = instants[code] or error(("a skill without turns cannot have the effect %d"):format(code), 0)
    instant(user, target, Formula.evaluate(effect.EffectExactFml[0], user, target))
  end
end

--- True when the skill has landed.
function Uses.use(user, target, skill, isMain)
  local landed = Role.SubSkill_AndUseEffect(STAGE, 0, user, target, user, skill, Host.DmgTransfer.OriginalDmg, isMain, false, 0,
    Host.AtkShowType.Immediately, Host.TriggerTime.OnAdd, false, 0)
  if landed and skill.Time == 0 then carryOut(user, target, skill) end
  if landed and skill.Time > 0 then Buffs.settle(target) end
  return landed
end

--- A skill's counter rises with each turn of its owner, and the skill is ready at 0.
function Uses.isReady(skill)
  return skill.CdRound_cout >= 0
end

function Uses.rest(skill)
  skill.CdRound_cout = -skill.CdRound
end

function Uses.recover(role)
  for _, skill in pairs(role.Skills) do skill.CdRound_cout = skill.CdRound_cout + 1 end
end

--- Only EX skills have to be waited for at first.
function Uses.prepare(role)
  for _, skill in pairs(role.Skills) do
    if not role.OwnEXTurnStart:Contains(skill) then skill.CdRound_cout = 0 end
  end
end

local function canTrigger(user, target, skill)
  if user.HP <= 0 or target.HP <= 0 or not Uses.isReady(skill) then return false end
  return skill.Skilltype2 ~= Type.Counterattack or (target.Casteranimation == MELEE and not user.Vertigo)
end

--- Runs what the host has queued. CAddSkill.SubSkill would do it in one go, but then a skill without duration forgets its user.
function Uses.runQueue()
  local queue = Queue.List_TurnSkill
  while #queue > 0 do
    local use = queue[0]
    queue:RemoveAt(0)
    local user, target, skill = use.AtkRole, use.HitRole, use.QdSkill
    if target and canTrigger(user, target, skill) and Uses.use(user, target, skill, use.IsMianTar) then Uses.rest(skill) end
  end
end

return Uses
