local When = require("Battle/Rules/Codes").When

local SkillRow = require("UI/Item").define()

local EX_MARK = '  <size=16><color=#f2b84b>EX</color></size>'
local EX_ICON, PLAIN_ICON = "builtin:Kit/Icons/star.png", "builtin:Kit/emblem.png"

function SkillRow:show(skill)
  local isEx = skill.when == When.Ex
  self:setText("Heading", skill.name .. (isEx and EX_MARK or ""))
  self:setText("Effect", skill.text)
  self:setSprite("Icon", skill.icon and ("Altas/Dynamic/Skill/%s.png"):format(skill.icon) or isEx and EX_ICON or PLAIN_ICON)
  self:setColor("Icon", isEx and not skill.icon and "#ffe3a3" or "white")
end

return SkillRow
