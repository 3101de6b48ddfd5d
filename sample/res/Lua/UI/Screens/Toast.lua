-- A line that shows for a moment and takes no input.
local Task = require "Core/Task"

local Toast = require("UI/Screen"):extend { template = "UI/Base/Toast.prefab" }

local SECONDS = 2.2

function Toast:onOpen(text)
  self:setText("Message", text)
  self:run(function()
    Task.wait(SECONDS)
    self:close()
  end)
end

return Toast
