-- The ways from one scene to another.
local Sound = require "Core/Sound"

local Flow = {}

-- Closes all screens and goes through the transition scene. The host keeps its callback and may call it again; onReady runs once.
function Flow.load(sceneName, onReady)
  MgrUI.CloseAll()
  Host.CMgrScene.Instance:LoadABScene(sceneName, function()
    local ready = onReady
    onReady = nil
    if ready then ready() end
  end)
end

-- onReady may open further screens over the home screen.
function Flow.home(onReady)
  Flow.load("Home", function()
    Sound.music "Home"
    MgrUI.Open(UID.Home)
    if onReady then onReady() end
  end)
end

-- Home, with the screens of a trail from MgrUI.Trail open over it again.
function Flow.back(trail, onReady)
  Flow.home(function()
    MgrUI.Retrace(trail)
    if onReady then onReady() end
  end)
end

return Flow
