-- Anything longer lasts for the whole battle.
local MOST_TURNS = 9

local BuffIcon = require("UI/Item").define()

function BuffIcon:show(buff)
  self:setSprite(".", ("Altas/Dynamic/Skill/%s.png"):format(buff.icon))
  self:setText("Turns", buff.turns <= MOST_TURNS and buff.turns or "")
end

return BuffIcon
