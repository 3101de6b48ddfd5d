local Options = require "Data/Options"

local VolumeRow = require("UI/Item").define()

local STEPS = 20

-- What lets the player hear a volume while setting it. The music is playing anyway.
local SAMPLES = {
  Effects = function(audio) audio:PlayEffect("confirm", 1, 0, false, 0, 0, "Sample") end,
  Voices = function(audio)
    if not audio:CheckPlotStatus "Sample" then audio:PlayPlot("speech_high", 1, 0, false, 0, 0, "Sample") end
  end,
}

function VolumeRow:show(volume)
  local slider = self:get("Slider", Host.Slider)
  local function showLevel() self:setText("Level", ("%.0f%%"):format(Options.level(volume) * 100)) end

  self.object.Name = volume.name
  self:setText("Label", volume.name)
  showLevel()
  slider.Max = STEPS
  slider.Value = Options.level(volume) * STEPS
  Host.Tools.OnSliderValueChange(slider, function(step)
    Options.setLevel(volume, step / STEPS)
    showLevel()
    if SAMPLES[volume.name] then SAMPLES[volume.name](Host.CMgrAudio.Instance) end
  end)
end

return VolumeRow
