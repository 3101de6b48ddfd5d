local Chapters = require "Data/Chapters"
local Extras = require "Core/Extras"
local Options = require "Data/Options"

local Settings = require("UI/Screen"):extend()

local EXTRA_CHAPTER = Chapters[2]

local function read()
  MgrUI.Open(UID.Reading, EXTRA_CHAPTER)
end

-- What the download's card says in each state of Core/Extras, and what its button does. "$size" is the state's `size`.
local STATES = {
  checking = { status = "Asking the server..." },
  missing = { status = "Not on this device  ·  $size", button = "Download", action = Extras.download },
  downloading = { status = "$done of $size", button = "Cancel", action = Extras.cancel },
  failed = { status = "The download failed.\nCheck your connection.", color = "#f08aa5",
             button = "Try again", action = Extras.download },
  installed = { status = "Installed", color = "#8fe3d0", button = "Read it", action = read },
}

function Settings:onOpen()
  self:setTitle "Settings"
  for _, row in ipairs(self:fill("Volumes", Options.volumes)) do
    self:defer(function() row:get("Slider", Host.Slider).ValueChanged:RemoveAll() end)
  end

  self:get("Rates/" .. Options.frameRates[Options.frameRateStep()], Host.Toggle).IsOn = true
  for step, rate in ipairs(Options.frameRates) do
    Host.Tools.ToggleValueChange(self:get("Rates/" .. rate, Host.Toggle), function(isOn)
      if isOn then Options.setFrameRateStep(step) end
    end, nil)
  end

  self:setText("Extra/Name", EXTRA_CHAPTER.name)
  self:onClick("Action", function() STATES[Extras.state.name].action() end)
  self:on(EID.ExtrasChanged, function() self:showExtras() end)
  self:showExtras()
  Extras.check()
end

function Settings:showExtras()
  local state = Extras.state
  local look, isInstalled = STATES[state.name], state.name == "installed"
  self:setText("Status", (look.status:gsub("%$(%w+)", state)))
  self:setColor("Status", look.color or "#f4efe2")
  self:setActive("Action", look.button)
  self:setText("Action/Label", look.button or "")
  self:setActive("Progress", state.ratio)
  self:get("Progress/Fill", Host.Image).FillAmount = state.ratio or 0
  self:setActive("Veil", not isInstalled)
  if isInstalled then self:setSprite("Picture", EXTRA_CHAPTER.picture) end
end

return Settings
