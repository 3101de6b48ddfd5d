-- The stars that the player has earned on each stage, kept across restarts.

local Stages = require "Data/Stages"

local Preferences = Host.Preferences

local Progress = { MAX_STARS = 3 }

local function key(stageId)
  return "stars" .. stageId
end

--- 0 for a stage that has not been won.
function Progress.stars(stageId)
  return Preferences.GetInt(key(stageId), 0)
end

--- The first stage that has not been won, or else the last one.
function Progress.nextStage()
  for _, id in ipairs(Stages.order) do
    if Progress.stars(id) == 0 then return id end
  end
  return Stages.order[#Stages.order]
end

--- Returns the stars of this outcome: one for the victory, one for losing at most a hero, and one for losing none.
function Progress.record(stageId, outcome)
  local stars = outcome.won and math.max(1, Progress.MAX_STARS - outcome.fallen) or 0
  if stars > Progress.stars(stageId) then Preferences.SetInt(key(stageId), stars) end
  return stars
end

return Progress
