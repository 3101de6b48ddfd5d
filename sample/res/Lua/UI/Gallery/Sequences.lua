local Sound = require "Core/Sound"

local Sequences = require("UI/Gallery/Page"):extend()

local RANKS = { "Novice", "Adept", "Warden", "Paragon" }
local RANK_SIZE = 1000
local PACES = { 4, 10, 24 }

function Sequences:onOpen()
  self:describe {
    Waiting = { "Waiting", "A light runs round 24 marks.", "UILoadDot" },
    Muster = { "Roll call", "Cells appear one after another.", "ShowMeOneByOne" },
    Reel = { "Flip-book", "Sprites in turn, at any pace.", "FlashImg" },
    Growth = { "Experience", "A bar fills; the rest counts down.", "SlideTween" },
    Embers = { "Embers", "Material numbers, eased and tweened.", "UIDissovle2, UIMaterialLerpFloat" },
    Phases = { "Phases", "A sheet of frames on a renderer.", "AnimPic" },
  }
  local moon = self:get("Moon", Host.AnimPic)
  self:onClick("Blink", function() moon:reStart() end)
  self:showMuster()
  self:showReel()
  self:showGrowth()
  self:showEmbers()
end

-- ShowMeOneByOne runs once, when it first runs, so each roll call is a new copy.
function Sequences:showMuster()
  local pattern, shown = self:find "Roll", nil
  local function muster()
    if shown then shown:Destroy() end
    shown = pattern:Copy(pattern.Transform.Parent)
    shown:SetActive(true)
  end
  muster()
  self:onClick("Call", muster)
end

function Sequences:showReel()
  local reel, pace = self:get("Face", Host.FlashImg), 1
  local function show()
    reel.Ani_Speed = PACES[pace]
    self:setText("Reel/Pace", ("%d sprites a second"):format(PACES[pace]))
  end
  show()
  self:onClick("Spin", function()
    pace = pace % #PACES + 1
    show()
  end)
end

function Sequences:showGrowth()
  local bar, points = self:get("Growth/Bar", Host.SlideTween), 0
  local function train(gain)
    local from = points % RANK_SIZE
    points = points + gain
    local rank = math.min(points // RANK_SIZE + 1, #RANKS)
    self:setText("Rank", RANKS[rank])
    if points // RANK_SIZE > (points - gain) // RANK_SIZE then
      Sound.play "confirm"
      from = 0
    end
    bar:Play(from, points % RANK_SIZE, 0, RANK_SIZE, 0.8)
  end
  train(420)
  self:onClick("Train", function() train(math.random(150, 450)) end)
end

function Sequences:showEmbers()
  local forming = self:get("Forming", Host.UIMaterialLerpFloat)
  local function kindle()
    self:replay "Fading"
    forming._RefValue = 1
    forming._TargetValue = 0
    forming._TargetDuration = 1.6
    forming:MaterialLerpBegin()
  end
  kindle()
  self:onClick("Kindle", kindle)
end

return Sequences
