-- The ways into a battle and out of it. The screens follow each other as Formation, Battle, Result.

local Field = require "Battle/Display/Field"
local Flow = require "Core/Flow"
local Progress = require "Battle/Progress"
local Sound = require "Core/Sound"
local Stages = require "Data/Stages"

local Entry = {}

function Entry.start(stageId)
  local stage = Stages[stageId] or error(("there is no stage %s"):format(stageId), 2)
  Field.clear()
  Flow.load("Battle", function()
    Field.build()
    Sound.music "Battle"
    MgrUI.Open(UID.Formation, stage)
  end)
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
