local Sound = require "Core/Sound"
local Task = require "Core/Task"

local Clocks = require("UI/Gallery/Page"):extend()

local MINUTE, HOUR, DAY = 60, 3600, 86400
local DAWN = 5
local FUSE_SECONDS = 9

-- The name of a text, its seconds and its mode.
local WATCHES = {
  { "Harvest", 3 * DAY + HOUR, 1 },
  { "Forge", HOUR + 12 * MINUTE, 2 },
  { "Ward", 95, 3 },
  { "Brew", 14 * MINUTE, 4 },
}
local OFFERS = { Festival = 6 * DAY + HOUR, Market = 5 * HOUR + 30 * MINUTE, Comet = 50 }

function Clocks:onOpen()
  self:describe {
    Dawn = { "Until dawn", "Dates and times from time stamps.", "UITimeStamp" },
    Watches = { "Four watches", "One countdown, told in four ways.", "TextCd" },
    Offers = { "Passing fancies", "The largest unit that is left.", "TextRemainTime" },
    Fuse = { "Short fuse", "Calls a script when it reaches zero.", "TextCountDown" },
    Treasury = { "Treasury", "The digits roll to each new sum.", "UIRoll_Score" },
    Scales = { "Apothecary's scales", "With a fraction, less its last zeros.", "UIRoll_Score" },
  }
  self:showDawn()
  for _, watch in ipairs(WATCHES) do
    local countdown = self:get(watch[1] .. "/Value", Host.TextCd)
    countdown:SetLoopMax(watch[2])
    countdown:SetRemain(watch[2], watch[3])
  end
  self:showOffers()
  self:showFuse()
  self:showRolls()
end

function Clocks:showDawn()
  local stamps = Host.UITimeStamp.Instance
  local dawn = stamps:GetTodayTimeStampByHM(DAWN, 0)
  if stamps:GetNowRemainTime(dawn) == "Time Up" then dawn = stamps:GetTargetTimeStamp(dawn, DAY // MINUTE) end
  self:setText("Dawn/Date", stamps:GetDateByTimestamp(dawn) .. "  at  " .. stamps:GetTimeByTimestamp(dawn))
  stamps:StartTextCountDown(dawn, self:find "Dawn/Left", "GalleryDawn")
  self:defer(function() stamps:RemoveCountDownText "GalleryDawn" end)
end

function Clocks:showOffers()
  local now = Host.Clock.LocalNow
  for name, seconds in pairs(OFFERS) do
    self:get(name .. "/Value", Host.TextRemainTime):SetRemainingTime(now:AddSeconds(seconds):ToString "s", seconds)
    -- Its timer runs until it is cancelled, and while it runs a new display of that number would go unheard.
    self:defer(function() Host.CMgrTimer.Instance:Cancel("SetReaminTime" .. seconds) end)
  end
end

function Clocks:showFuse()
  local fuse, ring = self:get("Fuse/Seconds", Host.TextCountDown), self:get("Fuse/Ring", Host.Image)
  fuse:BindFinish(function() Sound.play "confirm" end)
  fuse:SetRemainingTime(FUSE_SECONDS)
  self:onClick("Relight", function() fuse:SetRemainingTime(FUSE_SECONDS) end)
  self:run(function()
    while true do
      ring.FillAmount = fuse.RemainingTime / FUSE_SECONDS
      Task.wait()
    end
  end)
end

function Clocks:showRolls()
  local gold = 12480
  self:onClick("Earn", function()
    gold = (gold + math.random(200, 2400)) % 100000
    self:setText("Treasury/Watched", gold)
  end)
  self:onClick("Weigh", function() self:setText("Scales/Watched", ("%.2f"):format(math.random(1000, 9999) / 100)) end)
end

return Clocks
