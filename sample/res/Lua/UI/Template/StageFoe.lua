local Roles = require "Data/Roles"

local StageFoe = require("UI/Item").define()

function StageFoe:show(enemy)
  local role = Roles[enemy[1]]
  self:setSprite("Face", ("Role/%d/CircleIcon/cir.png"):format(role.id))
  self:setText("Label", role.name)
end

return StageFoe
