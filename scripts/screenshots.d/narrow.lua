-- Home in a 4:3 window, where the screens keep their 16:9 shape in a band.
-- size: 1024x768
require "Launcher"
local Task = require "Core/Task"

Task.run(function()
  Task.await(require("Core/Flow").home)
  Task.wait(4)
  print "ready"
  Host.App.Quit()
end)
