-- Turns a layout into tiles, and describes them to the host's path search.
local Maps = require "Data/Maps"

local MapGrid = {}

local LogicMap, Vector2 = Host.CMgrLogicMap, Host.Vector2
local WIDTH, HEIGHT, ROW_SHIFT = 104, 56, 22
local RIGHT_EDGE = Maps.SIZE * WIDTH

-- Returns the tiles from back to front, and the same by location. The host counts columns from the right.
function MapGrid.load(mapId)
  LogicMap.SetDefaultValue(Vector2.new(Maps.SIZE, Maps.SIZE), Vector2.new(RIGHT_EDGE, 0), Vector2.new(WIDTH, HEIGHT), ROW_SHIFT)
  LogicMap.ClearLogicMapDatas(mapId)

  local tiles, byLocation = {}, {}
  for line, signs in ipairs(Maps.layouts[mapId]) do
    for place = 1, Maps.SIZE do
      local kind, column, row = Maps.legend[signs:sub(place, place)], Maps.SIZE - place, Maps.SIZE - line
      if kind then
        local location = LogicMap.Instance:GetLogic(column, row)
        local position = Host.Vector3.new(RIGHT_EDGE + ROW_SHIFT * row - (column + 0.5) * WIDTH, (row + 0.5) * HEIGHT, 0)
        LogicMap.Creat_Id_Data(location, {}, kind.isBlocked and 1 or 0, location)
        byLocation[location] = { kind = kind, location = location, row = row, position = position }
        table.insert(tiles, byLocation[location])
      end
    end
  end
  return tiles, byLocation
end

return MapGrid
