-- Asks before something is done: MgrUI.Open(UID.Question, { title =, text =, yes =, no =, onYes = }). Going back means no.
local Question = require("UI/Screen"):extend { template = "UI/Base/Question.prefab" }

function Question:onOpen(question)
  self:setTitle(question.title)
  self:setText("Message", question.text)
  self:setText("Yes/Label", question.yes or "Yes")
  self:setText("No/Label", question.no or "Cancel")
  self:onClick("No", function() self:close() end)
  self:onClick("Yes", function()
    self:close()
    question.onYes()
  end)
end

return Question
