local Room = require "Net/Chat"

local Chat = require("UI/Screen"):extend()

local FULL_COLOR, COUNT_COLOR = "#f08aa5", "#a9b0d6"

function Chat:onOpen()
  self:setTitle "By the fire"
  self.field = self:get("Field", Host.InputField)
  local function onEditEnded()
    if Host.Input.KeyWentDown(Host.Key.Enter) then self:send() end
  end
  self.field.EditEnded:Add(onEditEnded)
  self:defer(function() self.field.EditEnded:RemoveAll() end)
  self:onClick("Send", function() self:send() end)
  self.field.ValueChanged:Add(function() self:showCount() end)
  self:defer(function() self.field.ValueChanged:RemoveAll() end)
  self:showCount()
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

-- The field takes no more than its limit, and says so before it stops.
function Chat:showCount()
  local length, limit = utf8.len(self.field.Text) or #self.field.Text, self.field.CharacterLimit
  self:setText("Count", ("%d / %d"):format(length, limit))
  self:setColor("Count", length >= limit and FULL_COLOR or COUNT_COLOR)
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
