-- A row of the roster's looping list, which hands it a new role whenever it scrolls back into view.
local Figure = require "UI/Figure"
local Roles = require "Data/Roles"

local RosterRow = require("UI/Item").define()

function RosterRow:show(row)
  local role = row.role
  self:setActive("Chosen", row.isChosen)
  -- Choosing a row shows them all again, and the faces must not start over then.
  if self.role == role then return end

  local occupation = Roles.occupations[role.occupation]
  self.role, self.object.Name = role, role.name
  self:setText("Name", role.name)
  self:setText("Calling", occupation.name)
  self:setColor("Calling", occupation.color)
  Figure.showFace(self, role.id)
end

return RosterRow
