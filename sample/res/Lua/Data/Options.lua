-- The player's volumes and frame rate, kept in the preferences.
local Task = require "Core/Task"

local Audio, Preferences = Host.CMgrAudio, Host.Preferences

local Options = {}

-- Each volume sets one or two of the audio manager's.
Options.volumes = {
  { name = "Master", channels = { "Vol_All" } },
  { name = "Music", channels = { "Vol_BGM" } },
  { name = "Effects", channels = { "Vol_Effect", "Vol_Fight" } },
  { name = "Voices", channels = { "Vol_Role", "Vol_Plot" } },
}

-- By the step that CMgrCamera.SetFrameRate takes.
Options.frameRates = { 30, 45, 60 }

local function applyVolume(volume)
  for _, channel in ipairs(volume.channels) do Audio[channel] = Options.level(volume) end
end

local function applyFrameRate()
  Host.CMgrCamera.Instance:SetFrameRate(Options.frameRateStep())
end

-- From 0 to 1.
function Options.level(volume)
  return math.max(0, math.min(Preferences.GetFloat("volume" .. volume.name, 1), 1))
end

function Options.setLevel(volume, level)
  Preferences.SetFloat("volume" .. volume.name, level)
  applyVolume(volume)
end

function Options.frameRateStep()
  local step = Preferences.GetInt("frameRate")
  return Options.frameRates[step] and step or #Options.frameRates
end

function Options.setFrameRateStep(step)
  Preferences.SetInt("frameRate", step)
  applyFrameRate()
end

function Options.restore()
  for _, volume in ipairs(Options.volumes) do applyVolume(volume) end
  -- The resource manager sets a frame rate of its own when it starts.
  Task.run(function()
    Task.wait()
    applyFrameRate()
  end)
end

return Options
