-- Plays one row of Data/Chapters. A click hurries the typing, goes on from a stop, or brings the next line.
local Actor = require "UI/Actor"
local Player = require "Data/Player"
local Roles = require "Data/Roles"
local Sound = require "Core/Sound"
local Task = require "Core/Task"

local Tools = Host.Tools

local Reading = require("UI/Screen"):extend()

local LETTERS_A_SECOND = 36
local ACTOR_X, PLATE_Y = 330, 22
local SHAKE_SECONDS, SHAKE_PIXELS, SHAKE_RATE = 0.7, 10, 24

function Reading:onOpen(chapter)
  self.chapter, self.resume, self.next = chapter, self:get("Resume", Host.Button), self:find "Next"
  self.left, self.right = Actor.new(self:find "Left", -ACTOR_X), Actor.new(self:find "Right", ACTOR_X)
  self:setTitle(chapter.name)
  self:setSprite("Backdrop", chapter.picture)
  self:onClick("Advance", function() if self.onAdvance then self.onAdvance() end end)
  self:onClick("Skip", function() self:finish() end)
  Sound.music(chapter.music)

  self:run(function()
    for _, line in ipairs(require(chapter.script)) do self:play(line) end
    self:finish()
  end)
end

function Reading:play(line)
  local roleId = line.left or line.right
  local speaker = line.left and self.left or line.right and self.right
  self.onAdvance, self.resume.Interactable = nil, false
  self.next:SetActive(false)
  self:setText("Line", "")
  self:setColor("Line", speaker and "#f4efe2" or "#ffe3a3")
  self:setActive("Speaker", speaker)
  self.left:setLit(line.left)
  self.right:setLit(line.right)

  if speaker then
    self:setText("Speaker/Label", Roles[roleId].name)
    self:get("Speaker", Host.RectTransform).AnchoredPosition = Host.Vector2.new(speaker.x, PLATE_Y)
    speaker:enter(roleId)
  end
  if line.shake then
    Sound.play "smash"
    Tools.DoPShakePos(self:find("Actors").Transform, SHAKE_SECONDS, SHAKE_PIXELS, SHAKE_RATE, 0)
  end
  if line.action then speaker:act(line.action) end

  self:type(line.text, speaker)
  Task.await(function(done) self.onAdvance = done end)
end

-- Returns when the whole text shows. The speaker is heard while letters are coming.
function Reading:type(text, speaker)
  local label, resume = self:get("Line", Host.Text), self.resume
  resume.SceneObject:SetActive(true)
  Tools.DoPTwoText(label, text, LETTERS_A_SECOND, Host.Ease.Linear, 0, resume, self.next)
  function self.onAdvance()
    if resume.Interactable then return resume.Clicked:Raise() end
    Tools.KillDoPTwoText()
    label.Text = text:gsub("%[wait%]", "")
  end

  local function isOver() return self.next.IsActiveSelf end
  repeat
    if speaker then speaker:speak() end
    Task.waitUntil(function() return resume.Interactable or isOver() end)
    if speaker then speaker:hush() end
    Task.waitUntil(function() return not resume.Interactable or isOver() end)
  until isOver()
end

function Reading:finish()
  local key = "readChapter" .. self.chapter.id
  self:close()
  if Player.get(key) then return end
  Player.set(key, true)
  Player.earn("gems", self.chapter.gems)
  Sound.play "reward"
  MgrUI.Toast(("You receive %d gems."):format(self.chapter.gems))
end

function Reading:onClose()
  self.onAdvance = nil
  Tools.KillDoPTwoText()
  self.left:hush()
  self.right:hush()
  Sound.music "Home"
end

return Reading
