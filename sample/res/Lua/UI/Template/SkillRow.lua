local When = require("Battle/Rules/Codes").When

local SkillRow = require("UI/Item").define()

local EX_MARK = '  <size=16><color=#f2b84b>EX</color></size>'

function SkillRow:show(skill)
  local isEx = skill.when == When.Ex
  self:setText("Heading", skill.name .. (isEx and EX_MARK or ""))
  self:setText("Effect", skill.text)
  if skill.icon then
    self:setSprite("Icon", ("Altas/Dynamic/Skill/%s.png"):format(skill.icon))
  else
    self:setIcon("Icon", isEx and "star" or "battle")
  end
  self:setColor("Icon", skill.icon and "white" or "#ffe3a3")
end

return SkillRow
