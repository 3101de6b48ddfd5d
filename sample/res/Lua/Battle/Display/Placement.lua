-- The formation on the field: its figures, their markers, the copy under the pointer and the target line.

local Actions = require "Battle/Rules/Actions"
local Builder = require "Battle/Rules/Builder"
local Field = require "Battle/Display/Field"
local Lineup = require "Battle/Rules/Lineup"
local Looks = require "Data/Looks"
local Roles = require "Data/Roles"

local Stage = Host.CQDBattleMgr

local COPY_ID = 99
local SELECTED, OCCUPATION_MARKER = 3, 20
-- The part of the screen that a figure covers, as shares of its height.
local FIGURE_HALF_WIDTH, FIGURE_HEIGHT = 0.055, 0.2

local Placement = {}
Placement.__index = Placement

-- The host puts a badge at the inner end of the HP bar, which is not shown before the battle: there it would mark a neighbour.
-- So it goes over the head, where the host puts it for a role of the usual height, and lower for a smaller one. The badge's
-- space starts BADGE_FLOOR world units up.
local BADGE_FLOOR, UNIT = 6.4, 6
local function showOrder(view, order, isLeft, role)
  view:SetOrder(order, isLeft, false)
  local root = view.MyOrder.Root
  local share = (Looks.roles[role].height * UNIT - BADGE_FLOOR) / (Looks.usual.height * UNIT - BADGE_FLOOR)
  root.AnchoredPosition = Host.Vector2.new(0, root.AnchoredPosition.y * share)
end

--- The formation with the hero on another cell, or on the bench. Whoever stood there takes the hero's former place.
local function moved(formation, hero, cell)
  local changed = {}
  for other, place in pairs(formation) do
    local isInTheWay = cell and place[1] == cell[1] and place[2] == cell[2]
    if isInTheWay then changed[other] = formation[hero] else changed[other] = place end
  end
  changed[hero] = cell
  return changed
end

function Placement.new(stageId, formation)
  local self = setmetatable({ stageId = stageId, views = {}, formation = {} }, Placement)
  for order, unit in ipairs(Lineup.enemies(stageId)) do
    showOrder(self:add(unit), order, false, unit.role)
    Stage.Instance:SetPos_Right(unit.x, unit.y, unit.id, Roles[unit.role].occupation)
  end
  self:arrange(formation)
  return self
end

function Placement:add(unit)
  self.views[unit.id] = Field.place(unit)
  return self.views[unit.id]
end

function Placement:arrange(formation)
  local stage = Stage.Instance
  for _, unit in ipairs(Lineup.heroes(self.formation)) do
    stage:SetPos2(unit.x, unit.y, 0, 0)
    if not formation[unit.role] then
      stage:DesObj(self.views[unit.id].SceneObject)
      self.views[unit.id] = nil
    end
  end
  for order, unit in ipairs(Lineup.heroes(formation)) do
    local view = self.views[unit.id] or self:add(unit)
    view:XYSetPos2(unit.x, unit.y, unit.id, Roles[unit.role].occupation)
    showOrder(view, order, true, unit.role)
  end
  self.formation = formation
  stage:EndLine()
end

--- The hero whose figure or cell is under a point of the screen; the nearest, if figures overlap.
function Placement:heroAt(x, y)
  local found, nearestRow = nil, math.huge
  local onCell, height = Stage.Instance:RayGetxy(x, y), Host.Screen.Height
  for _, unit in ipairs(Lineup.heroes(self.formation)) do
    self.views[unit.id]:GetScreenPos(function(feetX, feetY)
      local onFigure = math.abs(x - feetX) < FIGURE_HALF_WIDTH * height and y > feetY and y < feetY + FIGURE_HEIGHT * height
      if (onFigure or onCell == unit.id) and unit.y < nearestRow then found, nearestRow = unit.role, unit.y end
    end)
  end
  return found
end

--- Shows whom the hero would reach from a cell. The rules themselves answer, in a data-only battle that is never fought.
function Placement:aim(hero, cell)
  local stage = Stage.Instance
  stage:EndLine()
  if not cell then return end

  local loop = Builder.build(Lineup.of(self.stageId, moved(self.formation, hero, cell)))
  local role = loop.AllRole[loop.ChessboardLeft[cell[2]][cell[1]]]
  local targets = Actions.targets(role)
  local sides, columns, rows, codes = { true }, { cell[1] }, { cell[2] }, { OCCUPATION_MARKER + role.Occupation }
  for index, target in ipairs(targets) do
    sides[index + 1], columns[index + 1], rows[index + 1], codes[index + 1] = target.IsLeft, target.PosX, target.PosY, SELECTED
  end

  -- A healer's target depends on who gets hurt, and the host's line to a world boss ends far off this field.
  local view = self.views[targets[1].GameID]
  if role.Occupation == Roles.SUPPORT or view.IsWorldBoss then
    stage:SetFloorStata(true, cell[1], cell[2], codes[1], 0)
  else
    stage:SetFloorSleLine(true, cell[1], cell[2], view, true, sides, columns, rows, codes)
  end
end

function Placement:lift(hero)
  Host.CBattleTools.CCreatUIGo("Copy", COPY_ID, Looks.roles[hero].zoom, tostring(hero), function(view) self.copy = view end)
  self.hero, self.cell = hero, nil
end

--- Moves the copy to the pointer.
function Placement:carry()
  local stage, object = Stage.Instance, self.copy.SceneObject
  local pick = stage:RayGoInFloor(object, 0, 0, 0, 0)
  stage:RayAndSetGo2(object, 0, 0)
  local cell = pick[0] >= 0 and { pick[1], pick[2] } or nil
  if table.concat(cell or {}) ~= table.concat(self.cell or {}) then self:aim(self.hero, cell) end
  self.cell = cell
end

--- Off the grid, the hero goes to the bench.
function Placement:drop()
  Stage.Instance:DesObj(self.copy.SceneObject)
  self:arrange(moved(self.formation, self.hero, self.cell))
  self:aim(self.hero, self.cell)
end

return Placement
