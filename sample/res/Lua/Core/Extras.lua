-- The content tagged "extra", which the player downloads inside the game. A download goes on while other screens are open.
--
-- `Extras.state.name` is "checking", "missing" (with `size`), "downloading" (with `ratio`, `done` and `size`),
-- "failed" (with `problem`) or "installed". Every change raises EID.ExtrasChanged.
local Extras = { state = { name = "checking" } }

local TAGS = { "extra" }

local res = Host.CMgrRes.Instance
local isAsking = false

local function become(state)
  Extras.state = state
  Event.Go(EID.ExtrasChanged)
end

local function fail(problem)
  Host.DebugEx.LogWarning("The extra content could not be fetched: " .. problem)
  become { name = "failed", problem = problem }
end

local function start(size)
  become { name = "downloading", ratio = 0, done = Host.SizeUtilities.ToSizeString(0), size = size }
  res:StartDownload(function(ratio, done)
    if Extras.state.name == "downloading" then become { name = "downloading", ratio = ratio, done = done, size = size } end
  end, function(code, problem)
    if code == 0 then become { name = "installed" } else fail(problem) end
  end)
end

-- Asking for the size also prepares the download, and would drop one that is under way.
local function ask(onMissing)
  local name = Extras.state.name
  if isAsking or name == "downloading" or name == "installed" then return end
  isAsking = true
  become { name = "checking" }
  res:GetTotalDownloadCount(TAGS, function(bytes, problem)
    isAsking = false
    if bytes < 0 then
      fail(problem)
    elseif bytes == 0 then
      become { name = "installed" }
    else
      onMissing(Host.SizeUtilities.ToSizeString(bytes))
    end
  end)
end

function Extras.check()
  ask(function(size) become { name = "missing", size = size } end)
end

function Extras.download()
  ask(start)
end

-- The host reports nothing after this. Files that have arrived stay, so the size is asked for again.
function Extras.cancel()
  res:CancelDownload()
  Extras.state = { name = "checking" }
  Extras.check()
end

return Extras
