local Offer = require("UI/Item").define()

function Offer:show(product)
  self.object.Name = product.id
  self:setText("Name", product.name)
  self:setText("Amount", product.gems)
  self:setText("Price/Label", ("$%d.%02d"):format(product.cents // 100, product.cents % 100))
  self:setSprite("Picture", "UI/Shop/" .. product.id .. ".png")
end

return Offer
