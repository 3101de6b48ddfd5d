-- The battle's speed and its pause.

local Stage, Clock = Host.CQDBattleMgr, Host.Clock

local KEY, FASTEST = "battleSpeed", 3

local Speed = {}

local isHeld = false
local scaleBeforePause

--- The player's choice, which is kept for the next battle.
function Speed.get()
  return math.max(1, math.min(Host.Preferences.GetInt(KEY, 1), FASTEST))
end

function Speed.apply()
  if not isHeld then Stage.SetGameSpeed(Speed.get()) end
end

function Speed.cycle()
  Host.Preferences.SetInt(KEY, Speed.get() % FASTEST + 1)
  Speed.apply()
end

--- An EX runs at speed 1 and then restores the speed that it found, so a new choice has to wait for its end.
function Speed.hold(held)
  isHeld = held
  Speed.apply()
end

function Speed.isPaused()
  return scaleBeforePause ~= nil
end

function Speed.pause()
  if Speed.isPaused() then return end
  scaleBeforePause, Clock.Scale = Clock.Scale, 0
  Stage.Instance.IsPause = true
end

function Speed.resume()
  if not Speed.isPaused() then return end
  Clock.Scale, scaleBeforePause = scaleBeforePause, nil
  Stage.Instance.IsPause = false
end

--- The host's tear-down leaves the time scale as it is.
function Speed.release()
  Speed.resume()
  isHeld = false
  Stage.SetGameSpeed(1)
  Clock.Scale = 1
end

return Speed
