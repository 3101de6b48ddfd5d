-- The ways into a battle and out of it. The screens follow each other as Formation, Battle, Result.

local Field = require "Battle/Display/Field"
local Flow = require "Core/Flow"
local Progress = require "Battle/Progress"
local Sound = require "Core/Sound"
local Stages = require "Data/Stages"

local Entry = {}

local BATTLE_SCREENS = { [UID.Formation] = true, [UID.Battle] = true, [UID.Result] = true }

-- The screens from which the player came to the battles, to go back to. A battle begun from another one keeps them.
local cameFrom = {}

local function isInBattle(trail)
  for _, step in ipairs(trail) do
    if BATTLE_SCREENS[step.id] then return true end
  end
  return false
end

local function enter(screen, stage)
  local trail = MgrUI.Trail()
  if not isInBattle(trail) then cameFrom = trail end
  Field.clear()
  Flow.load("Battle", function()
    Field.build(stage.id)
    Sound.music "Battle"
    MgrUI.Open(screen, stage)
  end)
end

local function goBack(onReady)
  local trail = cameFrom
  cameFrom = {}
  Field.clear()
  Flow.back(trail, onReady)
end

function Entry.start(stageId)
  enter(UID.Formation, Stages[stageId] or error(("there is no stage %s"):format(stageId), 2))
end

--- A battle of any units, without formation or reward. Back where it was started, onOver gets the outcome, or nothing after a
--- retreat.
function Entry.startTrial(units, onOver)
  enter(UID.Battle, { units = units, onOver = onOver })
end

function Entry.endTrial(trial, outcome)
  goBack(function() trial.onOver(outcome) end)
end

function Entry.startNext()
  Entry.start(Progress.nextStage())
end

--- Back to the screens from which the player came to the battle. Works at any moment.
function Entry.leave()
  goBack()
end

--- Straight home, whatever the battle was reached from.
function Entry.home()
  cameFrom = {}
  Field.clear()
  Flow.home()
end

return Entry
