-- Where the chapters lie on the globe and what they look like, and which stages are open.
local Progress = require "Battle/Progress"
local Stages = require "Data/Stages"

local Campaign = {
  places = {
    { latitude = 8, longitude = 26, picture = "builtin:Backdrops/valley.png", tint = "#ffffff" },
    { latitude = 22, longitude = -2, picture = "builtin:Backdrops/grove.png", tint = "#b8d8f0" },
    { latitude = 31, longitude = -35, picture = "UI/World/peak.png", tint = "#ffa0e0" },
  },
}

-- The stage's place in the whole campaign, from 1.
function Campaign.indexOf(stageId)
  for index, id in ipairs(Stages.order) do
    if id == stageId then return index end
  end
end

function Campaign.isOpen(stageId)
  local before = Stages.order[Campaign.indexOf(stageId) - 1]
  return not before or Progress.stars(before) > 0
end

-- The chapter's first stage that has not been won, or else its last one.
function Campaign.nextStageOf(chapter)
  for _, id in ipairs(chapter.stages) do
    if Progress.stars(id) == 0 then return id end
  end
  return chapter.stages[#chapter.stages]
end

-- The role that stands for a stage: its most numerous foe.
function Campaign.leaderOf(stage)
  local counts, leader = {}, stage.enemies[1][1]
  for _, enemy in ipairs(stage.enemies) do
    local role = enemy[1]
    counts[role] = (counts[role] or 0) + 1
    if counts[role] > counts[leader] then leader = role end
  end
  return leader
end

return Campaign
