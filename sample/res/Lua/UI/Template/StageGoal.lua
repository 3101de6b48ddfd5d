local StageGoal = require("UI/Item").define()

function StageGoal:show(goal)
  self:setText("Label", goal.text)
  self:setColor("Label", goal.isMet and "#f4efe2" or "#a9b0d6")
  self:setColor("Star", goal.isMet and "#f2b84b" or "#3a4180")
end

return StageGoal
