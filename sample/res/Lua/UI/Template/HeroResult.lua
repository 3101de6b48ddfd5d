local Roles = require "Data/Roles"

local FILL_SECONDS = 0.8

local HeroResult = require("UI/Item").define()

function HeroResult:show(hero)
  local role = Roles[hero.role]
  self:setSprite("Face", ("Role/%d/CircleIcon/cir.png"):format(role.id))
  self:setColor("Face", hero.health > 0 and "#ffffff" or "#55597f")
  self:setText("Name", role.name)
  self:setText("Amount", ("%d %s"):format(hero.output, role.occupation == Roles.SUPPORT and "healed" or "dealt"))
  self:get("Fill", Host.Image):TweenFill(hero.share, FILL_SECONDS)
end

return HeroResult
