-- The turn loop. It runs as a coroutine that yields an event for everything that happens, and knows nothing of the display:
-- a displayed battle shows each event before it asks for the next, and a data-only battle just asks.
--
--   round (number)                  turn (role)                   turnEnd (role)
--   stunned (role)                  charge (role)
--   attack (role, targets)          withdraw (role)
--   ex (role, targets, skill)       exEnd (role)
--   skill (user, target, skill)     counter (user, target, skill) buff (user, holder, skill)    expire (holder, buff)
--   damage (user, target, hit)      heal (user, target, amount)   death (role)                  revive (user, role)

local Actions = require "Battle/Rules/Actions"
local Buffs = require "Battle/Rules/Buffs"
local Builder = require "Battle/Rules/Builder"
local Uses = require "Battle/Rules/Uses"

--- The heroes lose when they have not won after this many rounds.
local ROUND_LIMIT = 20
local report = coroutine.yield

local Fight = {}

local function act(role)
  if role:Xulilens() then
    report(role.Vertigo and "stunned" or "charge", role)
  elseif not Actions.ex(role) then
    Actions.attack(role)
  end
end

local function playTurn(loop, role)
  loop.AtkIndex, loop.m_SleCBattleRoleData = loop.AtkIndex + 1, role
  report("turn", role)
  Uses.recover(role)
  Buffs.hurt(role)
  Actions.bury { role }
  if not role.Remove then act(role) end
  Buffs.countDown(role)
  Actions.lastWords()
  report("turnEnd", role)
end

local function play(loop)
  for _, role in pairs(loop.AllRole) do Uses.prepare(role) end
  Uses.runQueue()
  for round = 1, ROUND_LIMIT do
    loop.AtkRoundCount = round
    loop:Rank()
    report("round", round)
    for index, role in pairs(loop.AtkOrderRank) do
      loop.AtkOrderRankIndex = index
      if not role.Remove then playTurn(loop, role) end
      if loop.FightEnd then return end
    end
  end
  loop.FightEnd, loop.LeftWin = true, false
end

--- An iterator over the events of the battle that the host has started.
function Fight.events()
  local loop = Host.CQDBattleLoop.Instance
  return coroutine.wrap(function() play(loop) end)
end

--- Builds and starts a battle without display, and returns its events.
function Fight.startDataOnly(units)
  local loop = Builder.build(units)
  loop.AtkIndex = 1
  loop:SetInitState()
  loop:RankTeam()
  return Fight.events()
end

--- Plays whatever is left of the events as data only.
function Fight.finish(events)
  Host.CQDBattleLoop.Instance:SetOnlyData(true)
  repeat until not events()
  return Fight.outcome()
end

--- Plain values, which outlive the host's records.
function Fight.outcome()
  local loop = Host.CQDBattleLoop.Instance
  local outcome = { won = loop.LeftWin, rounds = loop.AtkRoundCount, turns = loop.AtkIndex - 1, fallen = 0, heroes = {} }
  for _, role in pairs(loop.m_LeftTeam_IncludeDeadRole) do
    table.insert(outcome.heroes, { role = role.ID, output = role.AllNumber_Out, health = role.HP / role.HPmax })
    if role.Remove then outcome.fallen = outcome.fallen + 1 end
  end
  return outcome
end

return Fight
