local MenuButton = require("UI/Item").define()

function MenuButton:show(row)
  self.object.Name = row.label
  self:setText("Label", row.label)
  self:setIcon("Icon", row.icon)
end

return MenuButton
