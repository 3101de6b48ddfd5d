local ChapterCard = require("UI/Item").define()

-- A chapter that is not here yet, by the state of Core/Extras: its note and its button.
local FETCHING = {
  checking = { "not downloaded yet", "Get it" },
  missing = { "$size to download", "Get it" },
  downloading = { "$done of $size", "Cancel" },
  failed = { "the download failed", "Try again" },
  installed = { "downloaded", "Read" },
}

function ChapterCard:show(row)
  local chapter = row.chapter
  local reward = ("%d gems for the first reading"):format(chapter.gems)
  local fetching = FETCHING[row.extras.name]
  local note = not row.isHere and fetching[1]:gsub("%$(%w+)", row.extras) or row.isRead and "finished" or reward
  self.object.Name = "Chapter" .. chapter.id
  self:setText("Name", chapter.name)
  self:setText("Summary", chapter.summary)
  self:setText("Note", ("Chapter %d  ·  %s"):format(chapter.id, note))
  self:setActive("Veil", not row.isHere)
  if row.isHere then self:setSprite("Picture", chapter.picture) end
  self:setText("Open/Label", row.isHere and "Read" or fetching[2])
  self:onClick("Open", function() self.onSelect(row) end)
end

return ChapterCard
