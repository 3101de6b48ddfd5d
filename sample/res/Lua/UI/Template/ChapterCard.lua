local ChapterCard = require("UI/Item").define()

function ChapterCard:show(row)
  local chapter = row.chapter
  local reward = ("%d gems for the first reading"):format(chapter.gems)
  local note = not row.isHere and "not downloaded yet" or row.isRead and "finished" or reward
  self.object.Name = "Chapter" .. chapter.id
  self:setText("Name", chapter.name)
  self:setText("Summary", chapter.summary)
  self:setText("Note", ("Chapter %d  ·  %s"):format(chapter.id, note))
  self:setActive("Veil", not row.isHere)
  if row.isHere then self:setSprite("Picture", chapter.picture) end
  self:setText("Open/Label", row.isHere and "Read" or "Get it")
  self:onClick("Open", function() self.onSelect(row) end)
end

return ChapterCard
