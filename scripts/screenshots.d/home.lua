-- Home, with the heroes at rest by the falls.
require "Launcher"
local Task = require "Core/Task"

Task.run(function()
  Task.await(require("Core/Flow").home)
  Task.wait(4)
  print "ready"
  Host.App.Quit()
end)
