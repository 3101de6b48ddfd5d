-- The roster, with its first hero chosen.
require "Launcher"
local Task = require "Core/Task"

Task.run(function()
  Task.await(require("Core/Flow").home)
  MgrUI.Open(UID.Roster)
  Task.wait(3)
  print "ready"
  Host.App.Quit()
end)
