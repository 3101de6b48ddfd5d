local Sound = require "Core/Sound"

local Words = require("UI/Gallery/Page"):extend()

local VERSES = {
  "The lamps along the causeway wake one by one, and the tide comes in gold.",
  "Wayfarer, the road is long, but the inn at Hollow Ford keeps a fire for you.",
  "Mind the moths by the mill: they remember every face they have seen.",
}
local NEWS = "Night market tonight by the old well  ·  The ferry runs late  ·  Lanterns half price for travellers  ·  "
local PACES = { 40, 90, 160 }
local CHEERS = { "+25", "Nice!", "+100", "Bravo", "+5" }

function Words:onOpen()
  self:describe {
    Scramble = { "Scrambled", "Letters settle through random ones.", "TextRandJump" },
    Typewriter = { "Typewriter", "Typed a letter at a time.", "TextEffect" },
    Herald = { "On show", "Types its tagged text when shown.", "UITextDoText" },
    Marquee = { "Marquee", "Slides a line wider than its window.", "TextFlow" },
    Cheers = { "Drifting and rising", "A wisp wanders; cheers rise and go.", "TextMove, TextController" },
    Stars = { "Stars and links", "Stars by the number; a link opens.", "UITextOnValueChanged, TextLink" },
  }
  self:showScramble()
  self:showVerses()
  self:onClick("Proclaim", function() self:replay "Proclamation" end)
  self:showMarquee()
  self:showCheers()
  self:showStars()
end

function Words:showScramble()
  local scramble = self:get("Word", Host.TextRandJump)
  scramble.Word = "GLIMMERFALL"
  scramble.OnFinish = function() Sound.play "confirm" end
  self:replay "Word"
  self:onClick("Unravel", function() self:replay "Word" end)
end

function Words:showVerses()
  local typewriter, verse = self:get("Verse", Host.TextEffect), 1
  typewriter:TxtInit(VERSES[verse])
  self:onClick("Onward", function()
    verse = verse % #VERSES + 1
    typewriter:TxtInit(VERSES[verse])
  end)
end

function Words:showMarquee()
  local marquee, pace = self:get("Window", Host.TextFlow), 1
  self:setText("News", NEWS)
  local function show()
    marquee.Speed = PACES[pace]
    self:setText("Pace", ("%d units a second"):format(PACES[pace]))
  end
  show()
  self:onClick("Hasten", function()
    pace = pace % #PACES + 1
    show()
  end)
end

function Words:showCheers()
  -- The wisp's path is measured in the UI root's space, so its holder stands where the root does.
  local root = Host.SceneObject.Find "UI_Root"
  self:find("Drift").Transform.Position = root.Transform.Position
  self:setText("Wisp", "will-o'-wisp")

  local pattern, count = self:find "Cheer", 0
  self:onClick("Applaud", function()
    count = count + 1
    local cheer = pattern:Copy(pattern.Transform.Parent)
    cheer.Transform.LocalPosition = pattern.Transform.LocalPosition + Host.Vector3.new(math.random(-90, 90), 0, 0)
    cheer:GetComponent(Host.TextGraphic).Text = CHEERS[count % #CHEERS + 1]
    cheer:SetActive(true)
  end)
end

function Words:showStars()
  local field, panel = self:get("Field", Host.InputField), self:find("StarImgPanel").Transform
  local function clear()
    for index = panel.ChildCount - 1, 0, -1 do panel:GetChild(index).SceneObject:Destroy() end
  end
  self:onClick("Wipe", function()
    clear()
    field.Text = ""
  end)
  self:onClick("Awaken", function()
    clear()
    field.Text = "-3"
  end)
  field.Text = "5"
end

return Words
