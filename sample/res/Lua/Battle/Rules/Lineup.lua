-- Who stands where, as the units that Builder takes.

local Roles = require "Data/Roles"
local Stages = require "Data/Stages"

local FIRST_ENEMY_ID = 101

local Lineup = {}

--- A formation gives the cell { column, row } of each hero who fights, by role id.
function Lineup.defaultFormation()
  local formation = {}
  for _, id in ipairs(Roles.heroes) do formation[id] = Roles[id].cell end
  return formation
end

function Lineup.heroes(formation)
  local units = {}
  for id, role in ipairs(Roles.heroes) do
    local cell = formation[role]
    if cell then units[#units + 1] = { id = id, role = role, left = true, x = cell[1], y = cell[2], level = 1 } end
  end
  return units
end

function Lineup.enemies(stageId)
  local stage = Stages[stageId] or error(("there is no stage %s"):format(stageId), 0)
  local units = {}
  for index, enemy in ipairs(stage.enemies) do
    local role, x, y = table.unpack(enemy)
    units[index] = { id = FIRST_ENEMY_ID + index - 1, role = role, left = false, x = x, y = y, level = stage.level }
  end
  return units
end

function Lineup.of(stageId, formation)
  local units, enemies = Lineup.heroes(formation or Lineup.defaultFormation()), Lineup.enemies(stageId)
  return table.move(enemies, 1, #enemies, #units + 1, units)
end

return Lineup
