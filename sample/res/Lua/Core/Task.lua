-- Coroutines that wait on the host's timers and callbacks, so that a sequence reads from top to bottom.
local Task = {}
Task.__index = Task

local taskOf = setmetatable({}, { __mode = "k" })
local timersMade = 0

local function resume(task, ...)
  if task:isDone() then return end
  local ok, problem = coroutine.resume(task.thread, ...)
  if not ok then error(debug.traceback(task.thread, problem), 0) end
end

local function current()
  return taskOf[coroutine.running()] or error("only a task can wait", 3)
end

-- Runs the body up to its first wait inside this call.
function Task.run(body, ...)
  local task = setmetatable({ thread = coroutine.create(body) }, Task)
  taskOf[task.thread] = task
  resume(task, ...)
  return task
end

-- Calls start(done), waits until something calls done, and returns the arguments of that call. Later calls are ignored.
function Task.await(start)
  local task, results, isWaiting = current(), nil, false
  start(function(...)
    if results then return end
    results = table.pack(...)
    if isWaiting then resume(task) end
  end)
  if not results then
    isWaiting = true
    coroutine.yield()
  end
  return table.unpack(results, 1, results.n)
end

-- Seconds of game time; without any, until the next frame.
function Task.wait(seconds)
  local task = current()
  timersMade = timersMade + 1
  task.timer = "Task" .. timersMade
  Task.await(function(done) Host.CMgrTimer.Instance:AddDelay(task.timer, seconds or 0, done, nil) end)
  task.timer = nil
end

function Task.waitUntil(condition)
  while not condition() do Task.wait() end
end

-- The task does not come back from its wait.
function Task:cancel()
  self.isCancelled = true
  if self.timer then Host.CMgrTimer.Instance:Cancel(self.timer) end
end

function Task:isDone()
  return self.isCancelled or coroutine.status(self.thread) == "dead"
end

return Task
