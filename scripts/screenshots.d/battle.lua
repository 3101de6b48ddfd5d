-- A battle at the boss, in the middle of its second round.
require "Launcher"
local Task = require "Core/Task"

Task.run(function()
  Task.await(require("Core/Flow").home)
  require("Battle/Entry").start(301)
  Task.waitUntil(function() return MgrUI.IsShow(UID.Formation) and MgrUI.Top().isShown end)
  Task.wait(1)
  MgrUI.Top():start()
  Task.wait(14)
  print "ready"
  Host.App.Quit()
end)
