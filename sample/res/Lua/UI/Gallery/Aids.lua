local Sound = require "Core/Sound"
local Task = require "Core/Task"

local Aids = require("UI/Gallery/Page"):extend()

local SWING_SPEED = 90
local NAMES = { "Wren", "Corvin", "Ashe of Reeds", "Sable" }
local TAGS = { "a wisp", "will-o'-wisp", "the lost light" }
local RANKS = { "Novice", "Adept", "Warden", "Paragon" }
local RANK_SIZE = 200

function Aids:onOpen()
  self:describe {
    Timing = { "Timing", "A slider that swings by itself.", "SliderMove" },
    Nameplate = { "Nameplate", "The bar shortens for a longer name.", "SliderControl" },
    Spoils = { "Spoils", "Sets a result's bar; a random gain.", "UICompletePanelMgr, UIGearCore" },
    Tag = { "Name tag", "A label keeps over a thing that moves.", "UIFollow" },
    Toy = { "Wind-up toy", "Calls back when its clip has ended.", "AniComplete" },
    Guide = { "First steps", "All is covered but the one thing to tap.", "NoviceMask" },
  }
  self:showTiming()
  self:showNameplate()
  self:showSpoils()
  self:showTag()
  self:showToy()
  self:showGuide()
end

function Aids:showTiming()
  local swing, slider, isStopped = self:get("Swing", Host.SliderMove), self:get("Swing", Host.Slider), false
  swing:SetSpeed(SWING_SPEED)
  self:setText("Verdict", "")
  self:onClick("Strike", function()
    isStopped = not isStopped
    swing:SetStop(isStopped)
    self:setText("Strike/Label", isStopped and "Again" or "Strike")
    if not isStopped then return self:setText("Verdict", "") end
    local off = math.abs(slider.Value - 50)
    self:setText("Verdict", off < 6 and "Perfect!" or off < 16 and "Good" or "Missed")
    if off < 6 then Sound.play "confirm" end
  end)
end

function Aids:showNameplate()
  local name, bar, shown = self:get("AccessNameText", Host.MeshText), self:get("AccessSlider", Host.Image), 0
  local function rename()
    shown = shown % #NAMES + 1
    name.Text = NAMES[shown]
    bar.FillAmount = 1
  end
  rename()
  self:onClick("Rename", rename)
end

function Aids:showSpoils()
  local exp, bar = 0, self:find "Exp"
  local function show(gain)
    exp = exp + gain
    local rank = math.min(exp // RANK_SIZE + 1, #RANKS)
    self:setText("Spoils/Rank", RANKS[rank])
    Host.UICompletePanelMgr.Instance:ChangeSliderValue(bar, exp % RANK_SIZE, RANK_SIZE)
    self:setText("Gained", gain > 0 and ("+%d experience"):format(gain) or "Win a fight to gain experience")
  end
  -- Both services take their Instance when they first run, which is after this.
  self:run(function()
    Task.wait()
    show(0)
  end)
  self:onClick("Win", function() show(Host.UIGearCore.Instance:GetRandNum(20, 60)) end)
end

function Aids:showTag()
  local camera = Host.SceneObject.Find("UI_Camera"):GetComponent(Host.Camera)
  local follow, shown = self:get("Tag/Stage/Label", Host.UIFollow), 1
  follow:Set(self:find "Wisp", camera, camera)
  self:onClick("Retag", function()
    shown = shown % #TAGS + 1
    self:setText("Tag/Stage/Label/Words", TAGS[shown])
  end)
end

function Aids:showToy()
  local toy = self:get("Box", Host.AniComplete)
  self:setText("State", "Wind it up")
  self:onClick("Wind", function()
    self:setText("State", "Whirr...")
    toy:PlayAni("Wind", function()
      toy:CallBackCompleted()
      self:setText("State", "Boing! It has run down.")
      Sound.play "confirm"
    end)
  end)
end

-- Going back steps out of the guide, and not out of the gallery.
function Aids:onBack()
  if not self:find("Cover").IsActiveSelf then return false end
  self:setActive("Cover", false)
  self:setText("Found", "A chest, waiting")
  return true
end

function Aids:showGuide()
  self:setActive("Cover", false)
  self:setText("Found", "A chest, waiting")
  self:onClick("Teach", function()
    self:setActive("Cover", true)
    self:setText("Found", "")
  end)
  self:onClick("Chest", function()
    self:setActive("Cover", false)
    self:setText("Found", "120 gold found")
  end)
end

return Aids
