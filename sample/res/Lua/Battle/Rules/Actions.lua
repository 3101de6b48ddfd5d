-- What a role can do with its turn, and the deaths that follow.

local Buffs = require "Battle/Rules/Buffs"
local Formula = require "Battle/Rules/Formula"
local Health = require "Battle/Rules/Health"
local Roles = require "Data/Roles"
local Uses = require "Battle/Rules/Uses"
local When = require("Battle/Rules/Codes").When

local Loop, Queue = Host.CQDBattleLoop, Host.CAddSkill

local SPLASH_SHARE = 0.6
local report = coroutine.yield

local Actions = {}

local function teamOf(role)
  return role.IsLeft and Loop.Instance.LeftTeam or Loop.Instance.RightTeam
end

--- The targets that the host has just picked for the role, the main one first.
local function picked(role)
  local targets = { role.SleRole }
  for _, other in pairs(role.SleSecondary) do targets[#targets + 1] = other end
  return targets
end

local function mostHurt(team)
  local worst
  for _, role in pairs(team) do
    if not worst or role.HP / role.HPmax < worst.HP / worst.HPmax then worst = role end
  end
  return worst
end

--- Whom the role's normal action would reach now.
function Actions.targets(role)
  if role.Occupation == Roles.SUPPORT then
    local loop = Loop.Instance
    Queue.SleScendTarget(role, mostHurt(teamOf(role)), role.IsLeft and loop.ChessboardLeft or loop.ChessboardRight)
  else
    Queue.SleTarget(role)
  end
  return picked(role)
end

local function support(role, targets, formula)
  for _, target in ipairs(targets) do Health.heal(role, target, Formula.evaluate(formula, role, target)) end
  Queue.AddSkill_Type(role, When.Support)
  Uses.runQueue()
end

--- Queues for every target the skills that two of the host's timing rules bring up, and runs them.
local function trigger(role, targets, first, second)
  for index, target in ipairs(targets) do
    first(role, target, index == 1, index == 1)
    second(role, target, index == 1, index == 1)
  end
  Uses.runQueue()
end

local function assault(role, targets, formula)
  trigger(role, targets, Queue.AddSkill_Single_Bef_Atk, Queue.AddSkill_Single_Bef_Hit)
  for index, target in ipairs(targets) do
    Health.strike(role, target, Formula.evaluate(formula, role, target) * (index == 1 and 1 or SPLASH_SHARE))
  end
  trigger(role, targets, Queue.AddSkill_Single_Aft_2, Queue.AddSkill_Single_Aft_1)
end

--- Removes those who have no health left.
function Actions.bury(roles)
  for _, role in ipairs(roles) do
    if role.HP <= 0 and not role.Remove then
      Host.CBattleRoleData.AtkEndSetDead(false, role)
      report("death", role)
      -- A buff of the dead may have passed on.
      for _, ally in pairs(teamOf(role)) do Buffs.settle(ally) end
    end
  end
end

function Actions.attack(role)
  local targets = Actions.targets(role)
  if #targets == 0 then return end
  report("attack", role, targets)
  local act = role.Occupation == Roles.SUPPORT and support or assault
  act(role, targets, Formula.tokens(role.AtkFormula))
  Actions.bury(targets)
  Actions.bury { role }
  report("withdraw", role)
end

--- False when the skill finds no target, as a revival does while nobody has fallen.
local function useEx(role, skill)
  if not Host.CQDSkill.ExSleRole(skill.Object, role) then return false end
  local targets = picked(role)
  report("ex", role, targets, skill)
  for index, target in ipairs(targets) do Uses.use(role, target, skill, index == 1) end
  Actions.bury(targets)
  report("exEnd", role)
  return true
end

--- Uses the first of the role's EX skills that is ready and has a target.
function Actions.ex(role)
  for _, skill in pairs(role.OwnEXTurnStart) do
    if Uses.isReady(skill) and useEx(role, skill) then
      Uses.rest(skill)
      return true
    end
  end
  return false
end

--- The EX skills of those who have just fallen.
function Actions.lastWords()
  while Queue.CanEx_Dead() do
    useEx(Queue.ExSkills_Role:Dequeue(), Queue.ExSkills:Dequeue())
  end
end

return Actions
