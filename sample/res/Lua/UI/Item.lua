-- The base of the modules in UI/Template, with all that a UITemplate calls. A module adds show(row).
local View = require "UI/View"

local Item = View:extend()

function Item.define()
  local class = Item:extend()
  function class.New() return setmetatable({}, class) end
  return class
end

function Item:Update(row, object)
  self.row, self.object = row, object
  if self.onSelect then self:onClick(".", function() self.onSelect(self.row, self) end) end
  self:show(row)
end

Item.ItemUpdate = Item.Update

-- Rows count from 1.
function Item:UpdateIndex(rows, index, object)
  self.index = index
  self:Update(rows[index], object)
end

-- A click on the item then calls onSelect(row, item).
function Item:BindSelect(onSelect)
  self.onSelect = onSelect
end

return Item
