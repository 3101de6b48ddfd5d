-- The title, once its lights have drifted for a while.
require "Launcher"
local Task = require "Core/Task"

Task.run(function()
  Task.wait(4)
  print "ready"
  Host.App.Quit()
end)
