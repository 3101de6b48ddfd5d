-- The globe, with the first chapter chosen.
require "Launcher"
local Task = require "Core/Task"

Task.run(function()
  Task.await(require("Core/Flow").home)
  MgrUI.Open(UID.World)
  Task.wait(4)
  print "ready"
  Host.App.Quit()
end)
