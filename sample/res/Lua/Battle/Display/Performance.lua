-- A displayed battle: the entrance, the events of the turn loop one after the other, and the winners' cheer.

local Builder = require "Battle/Rules/Builder"
local Effects = require "Battle/Effects"
local Field = require "Battle/Display/Field"
local Fight = require "Battle/Rules/Fight"
local Scenes = require "Battle/Display/Scenes"
local Shows = require "Battle/Display/Shows"
local Sound = require "Core/Sound"
local Speed = require "Battle/Display/Speed"
local Task = require "Core/Task"

local Stage, Loop, Clock = Host.CQDBattleMgr, Host.CQDBattleLoop, Host.Clock

local FLY_OUTWARD, FLY_UPWARD = 70, 110
-- Seconds.
local FLIGHT, STAGGER, WARNING, START_PANEL, CHEER = 0.5, 0.09, 2.6, 1.2, 1.8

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

local function flyIn(view)
  view:SetFadeNoTime(false)
  view:ShowHP(false)
  view:Lua_SetFlyInData(FLY_OUTWARD, FLY_UPWARD, FLIGHT, Host.Ease.InQuad)
  view:UIFlayIn()
end

local function arrive(boss)
  Stage.Instance:SetBossWarning "ABOriginal/Battle/BossWarning.prefab"
  Sound.play "warning"
  Task.wait(WARNING)
  boss:AtkVoice()
  Host.CMgrCamera.Instance:Lua_CameraShake(boss)
end

function Performance:enter()
  local views = {}
  Field.prepareFight()
  for _, unit in ipairs(self.units) do views[unit.id] = Field.place(unit) end
  Builder.build(self.units, views)

  -- A new view shows itself at the end of its first frame.
  Stage.Instance:BlackScreen(0, 0, 0.05, 0.3, Host.Ease.OutQuad)
  Task.wait()
  for _, view in pairs(views) do view:SetFadeNoTime(true) end
  for _, unit in ipairs(self.units) do
    if views[unit.id].IsWorldBoss then arrive(views[unit.id]) else flyIn(views[unit.id]) end
    Task.wait(STAGGER)
  end

  -- The host starts the battle 1.5 s after this.
  Speed.apply()
  Host.CQDEffectShowMgr.CreatEffectPre(Effects.register)
  Stage.SetRoundUIZore()
  Task.wait(FLIGHT)
  Stage.GameStartPanel()
  self:hold("action", START_PANEL)
  Task.waitUntil(Loop.getIsFight)
  Speed.apply()
  for _, view in pairs(views) do view:ShowHP(true) end
end

function Performance:cheer()
  local loop = Loop.Instance
  for _, role in pairs(loop.AllRole) do self:await(role) end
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
    self.shows:play()
    if Scenes[event] then Scenes[event](self, first, second, third) end
  end
  self.outcome = Fight.outcome()
  self:cheer()
  return self.outcome
end

--- Once the task has been cancelled: works the rest out as data only, and returns the outcome.
function Performance:skip()
  return self.outcome or Fight.finish(self.events or Fight.startDataOnly(self.units))
end

return Performance
