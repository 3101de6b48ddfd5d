-- Waiting for the world outside, which may never answer.
local Task = require "Core/Task"

local Reply = {}

-- On the wall clock, since the game's may run at any speed.
local PATIENCE_SECONDS = 15

-- Like Task.await, but returns nothing when no answer comes in time.
function Reply.await(start)
  local deadline, results = os.time() + PATIENCE_SECONDS, nil
  start(function(...) results = results or table.pack(...) end)
  Task.waitUntil(function() return results or os.time() > deadline end)
  if results then return table.unpack(results, 1, results.n) end
end

-- Shows the SDK's spinner, which also keeps the pointer from the screen, while a screen's task runs the body.
function Reply.busy(screen, body)
  screen:defer(Host.WqSdkUtils.CloseLoading)
  screen:run(function()
    Host.WqSdkUtils.ShowLoading()
    body()
    Host.WqSdkUtils.CloseLoading()
  end)
end

return Reply
