-- A displayed battle: the entrance, the events of the turn loop one after the other, and the winners' cheer.

local Builder = require "Battle/Rules/Builder"
local Effects = require "Battle/Effects"
local Field = require "Battle/Display/Field"
local Fight = require "Battle/Rules/Fight"
local Roles = require "Data/Roles"
local Scenes = require "Battle/Display/Scenes"
local Shows = require "Battle/Display/Shows"
local Speed = require "Battle/Display/Speed"
local Task = require "Core/Task"

local Stage, Loop, Clock = Host.CQDBattleMgr, Host.CQDBattleLoop, Host.Clock

local FLY_OUTWARD, FLY_UPWARD, STAGGER = 60, 90, 0.16
local RIPPLE = { 0, 0, 0, 10 } -- place and size
-- Seconds.
local FLIGHT, WARNING, CHEER = 0.45, 2.6, 1.8

local Performance = {}
Performance.__index = Performance

--- The screen is told whose turn it is, and when an EX plays.
function Performance.new(units, screen)
  return setmetatable({ units = units, screen = screen, shows = Shows.new(), deadlines = {} }, Performance)
end

--- Notes that something, under any key, plays for so many seconds more.
function Performance:hold(key, seconds)
  self.deadlines[key] = math.max(self.deadlines[key] or 0, Clock.Time + seconds)
end

function Performance:await(key)
  local seconds = (self.deadlines[key] or 0) - Clock.Time
  if seconds > 0 then Task.wait(seconds) end
end

--- All set off together, and the later ones land later because they come from further away.
local function flyIn(view, place)
  local distance = 1 + STAGGER * place
  view:Lua_SetFlyInData(FLY_OUTWARD * distance, FLY_UPWARD * distance, FLIGHT * distance, Host.Ease.Linear)
  view:UIFlayIn()
end

--- A world boss stays where it is, since the host would fly in only the first of its bodies.
local function waken(boss)
  Stage.Instance:SetBossWarning "ABOriginal/Battle/BossWarning.prefab"
  Host.CMgrAudio.Instance:PlayFightLap("warning", 1, 0, false, 0, 0)
  boss:KuvelCreateLianyi { RIPPLE }
  Task.wait(WARNING)
  boss:AtkVoice()
  boss:RealStataAni("qh", false)
  Host.CMgrCamera.Instance:CameraRed(0, 0.4, boss:GetAniTime "qh")
  Task.wait(boss:GetAniTime "qh")
  boss:RealStataAni("dj", true)
  boss:CloseLianyi(0)
end

function Performance:enter()
  Field.prepareFight()
  local views = {}
  for _, unit in ipairs(self.units) do
    if Roles[unit.role].boss then
      views[unit.id] = Field.place(unit)
      waken(views[unit.id])
    end
  end
  for _, unit in ipairs(self.units) do views[unit.id] = views[unit.id] or Field.place(unit) end
  for _, role in pairs(Builder.build(self.units, views).AllRole) do
    if not role.MyAni.IsWorldBoss then flyIn(role.MyAni, role.AtkOrder) end
  end
  Field.showRounds(true)

  -- The host starts the battle 1.5 s after this call.
  Host.CQDEffectShowMgr.CreatEffectPre(Effects.register)
  Stage.SetRoundUIZore()
  Task.wait(FLIGHT)
  Stage.GameStartPanel()
  Task.waitUntil(Loop.getIsFight)
  Speed.apply()
  Task.wait(FLIGHT)
end

local function cheer()
  local loop = Loop.Instance
  for _, role in pairs(loop.LeftWin and loop.LeftTeam or loop.RightTeam) do
    role.MyAni:OutXL()
    role.MyAni:RealStataAni("qh", false)
    role.MyAni:LuaPlayAniName("dj", true, role.MyAni:GetAniTime "qh")
  end
  Task.wait(CHEER)
end

--- Runs inside a task, and returns the outcome.
function Performance:play()
  self:enter()
  self.events = Fight.events()
  for event, first, second, third in self.events do
    if Scenes[event] then Scenes[event](self, first, second, third) end
  end
  self.outcome = Fight.outcome()
  cheer()
  return self.outcome
end

--- Once the task has been cancelled: works the rest out as data only, and returns the outcome.
function Performance:skip()
  return self.outcome or Fight.finish(self.events or Fight.startDataOnly(self.units))
end

return Performance
