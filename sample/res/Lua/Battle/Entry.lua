-- The ways into a battle and out of it. The screens follow each other as Formation, Battle, Result.

local Field = require "Battle/Display/Field"
local Flow = require "Core/Flow"
local Progress = require "Battle/Progress"
local Sound = require "Core/Sound"
local Stages = require "Data/Stages"

local Entry = {}

local function enter(screen, stage)
  Field.clear()
  Flow.load("Battle", function()
    Field.build()
    Sound.music "Battle"
    MgrUI.Open(screen, stage)
  end)
end

function Entry.start(stageId)
  enter(UID.Formation, Stages[stageId] or error(("there is no stage %s"):format(stageId), 2))
end

--- A battle of any units, without formation or reward. Back at home, onOver gets the outcome, or nothing after a retreat.
function Entry.startTrial(units, onOver)
  enter(UID.Battle, { units = units, onOver = onOver })
end

function Entry.endTrial(trial, outcome)
  Field.clear()
  Flow.home(function() trial.onOver(outcome) end)
end

function Entry.startNext()
  Entry.start(Progress.nextStage())
end

--- Works at any moment.
function Entry.leave()
  Field.clear()
  Flow.home()
end

return Entry
