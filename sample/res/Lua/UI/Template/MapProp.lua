local MapProp = require("UI/Item").define()

function MapProp:show(tile)
  self.object.Name = tile.kind.prop
  self.object.Transform.LocalPosition = tile.position
  self:setSprite(".", "UI/Explore/" .. tile.kind.prop .. ".png")
end

return MapProp
