local Roles = require "Data/Roles"

local HeroCard = require("UI/Item").define()

function HeroCard:show(row)
  self.object.Name = row.role.name
  self:setSprite("Face", ("Role/%d/CircleIcon/cir.png"):format(row.role.id))
  self:setText("Label", row.role.name)
  self:setColor("Edge", Roles.occupations[row.role.occupation].color)
  self:setActive("Placed", row.isPlaced)
end

return HeroCard
