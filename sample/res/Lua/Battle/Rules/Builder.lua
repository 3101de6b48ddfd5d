-- Turns table rows into the host's role and skill records.

local Effects = require "Battle/Effects"
local Formula = require "Battle/Rules/Formula"
local Looks = require "Data/Looks"
local Roles = require "Data/Roles"
local Skills = require "Data/Skills"

local Build = Host.CreatRoleData

local NONE = "0"
local BUFF, DEBUFF, INSTANT = 1, 2, 3
local ALL_CONDITIONS = 1
local SHAKE = "0_0.25_30_60_%s_%s_%s" -- delay, seconds, vibrato, randomness and the three strengths
local CRIT_DAMAGE = 0.5
local GROWTH_PER_LEVEL = 0.15

local Builder = {}

local function find(rows, id, what)
  return rows[id] or error(("there is no %s %s"):format(what, id), 0)
end

local function effectText(names)
  return names[1] and Effects.list(table.unpack(names)) or NONE
end

--- A condition's code, and for some a sign and a value: "3<5000" holds below half of the user's health.
local function addCondition(skill, text)
  local code, sign, value = text:match("^(%d+)([<>]?)(%d*)$")
  if not code then error(("'%s' is not a condition"):format(text), 0) end
  local condition = Host.Trgger_TypeAndValu.new()
  condition.Type, condition.Size, condition.Number = tonumber(code), sign:byte() or 0, tonumber(value) or 0
  skill.Trgger_condition_Type:Add(condition)
  skill.Trgger_conditionIsAnd = ALL_CONDITIONS
end

local function addSkill(role, row)
  local class = not row.turns and INSTANT or row.harmful and DEBUFF or BUFF
  Build.CCreatSkill(false, 0, true, 0, true, 0, 1, false, row.id, 0, effectText(Looks.skills[row.id] or {}), row.text,
    row.rest or 0, 0, 0, false, class, row.type or 0, row.name, row.icon or NONE, row.when, row.on, row.turns or 0, NONE,
    row.condition or NONE, row.label or row.name, NONE, NONE, NONE)
  for _, effect in ipairs(row.effects) do
    Build.CreatSkillEffect(NONE, Host.SkillEffect_ObjType.SkillSle, { effect[1] }, 0, NONE)
    Build.CreatSkillEffect_AddFml(Formula.tokens(effect[2] or NONE))
  end
  if row.condition then addCondition(role.Skills[#role.Skills - 1], row.condition) end
end

--- The host's offsets begin with the target's own cell.
local function splashOffsets(row)
  local columns, rows = { 0 }, { 0 }
  for index, cell in ipairs(row.splash or {}) do
    columns[index + 1], rows[index + 1] = cell[1], cell[2]
  end
  return columns, rows
end

--- The health and the attack of a unit, which grow with its level.
function Builder.strength(unit)
  local row, growth = find(Roles, unit.role, "role"), 1 + GROWTH_PER_LEVEL * (unit.level - 1)
  return math.floor(row.hp * growth), math.floor(row.attack * growth)
end

local function addRole(loop, unit, view)
  local row, look = find(Roles, unit.role, "role"), Looks.roles[unit.role]
  local hp, attack = Builder.strength(unit)
  local columns, rows = splashOffsets(row)
  local order = #(unit.left and loop.LeftTeam or loop.RightTeam) + 1

  Build.CreatLeft(row.monster or false, NONE, row.name, NONE, 0, 0, 1, look.zoom, 1, 1, 1, row.ranged and 1 or 0,
    row.attackName, row.description, false, row.occupation, 1, view)
  Build.SetGeneralattack({ look.strike }, effectText { look.missile }, NONE, NONE, NONE, NONE, effectText { "charge" },
    effectText { "dust" }, NONE, NONE, effectText { "dust" })
  Build.SetWpen(look.reach, NONE, SHAKE:format(look.shake, look.shake, look.shake), {}, {})
  Build.SetForwardType(look.pace, look.pace, 0, NONE, 1, 0, unit.left, unit.x, unit.y, order, row.id, unit.id,
    unit.level, 1, 1, 0)
  Build.SetAbt(row.defence, hp, attack, row.dodge, row.crit, CRIT_DAMAGE, row.support or 0, row.target or 1,
    columns, rows, hp, 0)

  local role = loop.AllRole[unit.id]
  role.AtkOrder, role.AtkFormula = order, row.formula
  local everyone = unit.left and loop.m_LeftTeam_IncludeDeadRole or loop.m_RightTeam_IncludeDeadRole
  everyone:Add(role)
  for _, id in ipairs(row.skills) do addSkill(role, find(Skills, id, "skill")) end
  Build.Classification()
end

--- Replaces the host's battle. A unit is { id, role, left, x, y, level }, and each side acts in the order of the list.
--- `views` holds a role view for each unit's id; without it the battle is data only.
function Builder.build(units, views)
  local loop = Host.CQDBattleLoop.Instance
  loop:SetOnlyData(views == nil)
  Build.ClearData()
  Build.SetBanSkill(NONE)
  Host.CAddSkill.ListSkill_Clear()
  loop.FightEnd = false

  local bossBattle = false
  for _, unit in ipairs(units) do
    addRole(loop, unit, views and views[unit.id])
    bossBattle = bossBattle or Roles[unit.role].boss
  end
  loop:SetBossstate(bossBattle and 2 or 0)
  return loop
end

return Builder
