-- The card draw, as the hero steps out of the light.
require "Launcher"
local Task = require "Core/Task"

Task.run(function()
  Task.await(require("Core/Flow").home)
  local summon = MgrUI.Open(UID.Summon)
  require("Data/Summons").roll = function() return 1003, true end
  Task.wait(1)
  summon:draw()
  Task.waitUntil(function() return summon.open end)
  Task.wait(0.5)
  summon.open()
  Task.waitUntil(function() return summon:find("Reveal").IsActiveInHierarchy end)
  Task.wait(1.2)
  print "ready"
  Host.App.Quit()
end)
