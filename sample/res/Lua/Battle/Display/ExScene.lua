-- How an EX skill is shown, up to its blow and after it.

local Effects = require "Battle/Effects"
local Looks = require "Data/Looks"
local Speed = require "Battle/Display/Speed"
local Task = require "Core/Task"

local Camera, Vector3 = Host.CMgrCamera, Host.Vector3

-- Seconds: before the end of an EX on the field, and after the start of one with a movie.
local BLOW, BEHIND_MOVIE = 1, 2
local BOSS_IN_CLOSE_UP, OUT_OF_SIGHT = Vector3.new(56, -16, 30), Vector3.new(0, -1000, 0)
local IDLE = 1

local ExScene = {}

local function rise(play, role, target, effect)
  role.MyAni:Corpses_Up()
  local blow, seconds = Effects.lastBlow(effect, role.MyAni, target.MyAni)
  play:hold("ex", seconds)
  Task.wait(blow)
end

local function onField(play, role, effect)
  local seconds = Effects.ex(effect, role.MyAni)
  play:hold("ex", seconds)
  Task.wait(seconds - BLOW)
  Camera.Instance:CameraRed(0, 0.5, 0.6)
end

local function withMovie(play, role, target, effect)
  Speed.hold(true)
  play:hold("ex", Effects.ex(effect, role.MyAni, target.MyAni))

  -- The host neither hides a world boss nor takes it into the close-up.
  local foe = Host.CQDBattleLoop.Instance.RightTeam[0].MyAni
  if foe.IsWorldBoss then
    Task.wait(BEHIND_MOVIE)
    foe.Transform.Position = role.MyAni.Transform.Position + (target.MyAni == foe and BOSS_IN_CLOSE_UP or OUT_OF_SIGHT)
  end
  play:await "ex"
  if foe.IsWorldBoss then foe:Recovery() end

  -- The host's own routine ends in this frame too, and has to show the roles before they can be hit.
  Task.wait()
  Camera.Instance.M_PartStroke.Enabled = false
  Speed.hold(false)
end

function ExScene.begin(play, role, targets, skill)
  play:await "action"
  play:await(role)
  play.kind, play.impact = Host.AtkNumberType.EX, "hit"
  play.screen:announce(role, skill)

  local effect, target = Looks.ex[skill.Id], targets[1] == role and targets[2] or targets[1]
  if role.Remove then
    rise(play, role, target, effect)
  elseif role.MyAni.IsWorldBoss then
    onField(play, role, effect)
  else
    withMovie(play, role, target, effect)
  end
  play.screen:announce(nil)
  if target.IsLeft ~= role.IsLeft then Camera.Instance:Lua_CameraShake(role.MyAni) end
end

function ExScene.finish(play, role)
  play:await "ex"
  role.MyAni:BillBoarderOn()
  if role.Remove then role.MyAni:Corpses_Down() else role.MyAni:PlayAni(IDLE) end
end

return ExScene
