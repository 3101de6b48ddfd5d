-- The teams that the developer test scene keeps in the preferences, as the units that Battle/Rules/Builder takes.
-- Of an entry's fourteen fields the sample's roles have a use for three: the role id, the level and the slot.

local Lineup = require "Battle/Rules/Lineup"
local Roles = require "Data/Roles"
local Stages = require "Data/Stages"

local Preferences = Host.Preferences

local COLUMNS, SLOTS, FIELDS, TOP_LEVEL = 6, 18, 14, 99
local ID, LEVEL, SLOT = 1, 3, 6
local FIRST_RIGHT_ID = 101

local TestTeams = {}

local function key(isLeft)
  return isLeft and "leftdata" or "rightdata"
end

local function encode(units)
  local entries = {}
  for index, unit in ipairs(units) do
    entries[index] = ("%d_0_%d_0_0_%d_1_0_0_0_0_0_0_0;"):format(unit.role, unit.level, (unit.y - 1) * COLUMNS + unit.x)
  end
  return table.concat(entries)
end

local function integer(text)
  return text and tonumber(text, 10)
end

function TestTeams.text(isLeft)
  return Preferences.GetString(key(isLeft))
end

--- Before the first save, the teams are those of the first stage.
function TestTeams.seed()
  for _, team in ipairs { Lineup.heroes(Lineup.defaultFormation()), Lineup.enemies(Stages.order[1]) } do
    local name = key(team[1].left)
    if not Preferences.HasKey(name) then Preferences.SetString(name, encode(team)) end
  end
end

--- The units in the order in which they act, or nil and what is wrong with the team.
function TestTeams.units(isLeft)
  local units, taken, side = {}, {}, isLeft and "left" or "right"
  for entry in TestTeams.text(isLeft):gmatch "[^;]+" do
    local fields = {}
    for field in (entry .. "_"):gmatch "([^_]*)_" do fields[#fields + 1] = field end
    local role, slot = Roles[integer(fields[ID])], integer(fields[SLOT]) or 0
    if #fields < FIELDS or slot < 1 or slot > SLOTS then
      return nil, ("Entry %d of the %s team is malformed."):format(#units + 1, side)
    end
    if not role then return nil, ("Slot %d of the %s team names no role."):format(slot, side) end
    if taken[slot] then return nil, ("Slot %d of the %s team is taken twice."):format(slot, side) end
    if role.boss and (isLeft or taken.boss) then return nil, "A battle has room for one boss, on the right." end

    taken[slot], taken.boss = true, taken.boss or role.boss
    units[#units + 1] = {
      id = (isLeft and 1 or FIRST_RIGHT_ID) + #units, role = role.id, left = isLeft,
      x = (slot - 1) % COLUMNS + 1, y = (slot - 1) // COLUMNS + 1,
      level = math.max(1, math.min(integer(fields[LEVEL]) or 1, TOP_LEVEL)),
    }
  end
  if #units == 0 then return nil, ("The saved %s team is empty."):format(side) end
  return units
end

return TestTeams
