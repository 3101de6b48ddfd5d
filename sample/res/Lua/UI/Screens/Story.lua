-- The story's chapters. One that is not downloaded yet is fetched from its card, which shows how far that has come.
local Chapters = require "Data/Chapters"
local Extras = require "Core/Extras"
local Player = require "Data/Player"

local Story = require("UI/Screen"):extend()

local function open(row)
  if row.isHere then
    MgrUI.Open(UID.Reading, row.chapter)
  elseif Extras.state.name == "downloading" then
    Extras.cancel()
  else
    Extras.download()
  end
end

function Story:onOpen()
  self:setTitle "Story"
  self:showChapters()
  self:on(EID.ExtrasChanged, function() self:showChapters() end)
  self:on(EID.PlayerChanged, function() self:showChapters() end)
  Extras.check()
end

function Story:showChapters()
  local rows = {}
  for index, chapter in ipairs(Chapters) do
    local isHere = not chapter.extra or Extras.state.name == "installed"
    rows[index] = { chapter = chapter, isHere = isHere, isRead = Player.get("readChapter" .. chapter.id), extras = Extras.state }
  end
  self:fill("Chapters", rows, open)
end

return Story
