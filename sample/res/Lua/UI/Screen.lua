-- The base of the modules in UI/Screens. MgrUI gives an instance its `id`, `object` and `form`, and calls the hooks.
local Task = require "Core/Task"
local View = require "UI/View"

local Screen = View:extend()

local function nothing() end

Screen.onOpen = nothing -- with the further arguments of MgrUI.Open
Screen.onShown = nothing -- after the opening animation
Screen.onResume = nothing -- when the screen that covered it closes
Screen.onResize = nothing -- when the window has a new size
Screen.onClose = nothing

-- Escape and the button "Back" call this.
function Screen:onBack()
  self:close()
end

function Screen:close()
  MgrUI.Close(self.id)
end

function Screen:setTitle(title)
  self.form:SetText("Title", title)
end

-- Runs when the screen closes.
function Screen:defer(cleanUp)
  table.insert(self.cleanUps, cleanUp)
end

-- Listens to an event for as long as the screen is open.
function Screen:on(eventId, listener)
  self:defer(Event.On(eventId, listener))
end

-- Starts a task that ends with the screen.
function Screen:run(body, ...)
  local task = Task.run(body, ...)
  if self.isClosed then task:cancel() else self:defer(function() task:cancel() end) end
  return task
end

return Screen
