-- The first chapter of the story, in the middle of a spoken line.
require "Launcher"
local Task = require "Core/Task"

Task.run(function()
  Task.await(require("Core/Flow").home)
  local reading = MgrUI.Open(UID.Reading, require("Data/Chapters")[1])
  for _ = 1, 3 do
    Task.wait(3)
    if reading.onAdvance then reading.onAdvance() end
  end
  Task.wait(1.2)
  print "ready"
  Host.App.Quit()
end)
