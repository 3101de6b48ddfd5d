local GalleryTab = require("UI/Item").define()

function GalleryTab:show(row)
  self.object.Name = row.name .. "Tab"
  self:setText("Label", row.name)
  self:setIcon("Icon", row.icon)
end

function GalleryTab:setChosen(isChosen)
  self:setActive("Chosen", isChosen)
  self:setColor("Label", isChosen and "#3a2208" or "#f4efe2")
  self:setColor("Icon", isChosen and "#3a2208" or "#a9b0d6")
end

return GalleryTab
