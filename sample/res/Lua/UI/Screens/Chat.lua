local Room = require "Net/Chat"

local Chat = require("UI/Screen"):extend()

function Chat:onOpen()
  self:setTitle "By the fire"
  self.field = self:get("Field", Host.InputField)
  local function onEditEnded()
    if Host.Input.KeyWentDown(Host.Key.Enter) then self:send() end
  end
  self.field.EditEnded:Add(onEditEnded)
  self:defer(function() self.field.EditEnded:RemoveAll() end)
  self:onClick("Send", function() self:send() end)
  self:on(EID.ChatChanged, function() self:showLines() end)

  self:showLines()
  self:run(function()
    local isConnected, problem = Room.connect()
    if not isConnected then self:setText("Status", problem) end
  end)
end

function Chat:onShown()
  self.field:Focus()
end

function Chat:showLines()
  self:setActive("Status", #Room.lines == 0)
  self:fill("Lines", Room.lines)
  Host.Layout.RebuildNow(self:get("Lines", Host.RectTransform))
  self:get("Log", Host.ScrollRect).VerticalPosition = 0
end

function Chat:send()
  local text = self.field.Text
  self.field.Text = ""
  self.field:Focus()
  if not text:find "%S" then return end

  self:run(function()
    local line, problem = Room.say(text)
    if not line then MgrUI.Toast(problem) end
  end)
end

return Chat
