local Motion = require("UI/Gallery/Page"):extend()

function Motion:onOpen()
  self:describe {
    Arrivals = { "Arrivals", "Drop, pop and glimmer when shown.", "UIDoTweenVisible" },
    Entrances = { "Entrances", "Slide in, then fade in after a moment.", "UIDoTweenLocal, UIDofade, TwEnable" },
    Clockwork = { "Clockwork", "Endless turns, sped up together.", "UIDoRotateEndless, UIDoRotateMGR" },
    Alarm = { "Urgent notice", "A swing that dies down.", "UIFX_Shake" },
    Cube = { "Two faces", "Panels take turns on a turning cube.", "UIMagicCube, UIHidToShow" },
    Dusk = { "Dusk and dawn", "A whole tree of images fades.", "UIHidToShow" },
  }
  self:onClick("Replay", function()
    for _, name in ipairs { "Drop", "Pop", "Glimmer" } do self:replay(name) end
  end)
  self:showEntrances()

  local gears = self:get("Clockwork/Stage", Host.UIDoRotateMGR)
  self:onClick("Wind", function() gears:SetSpeedUp() end)
  self:onClick("Brake", function() gears:SetSpeedDown() end)

  local notice = self:get("Notice", Host.UIFX_Shake)
  self:onClick("Sound", function() notice:StartShaking() end)
  self:onClick("Jolt", function() notice:StartShakingRandom(4, 14, 0.05, 0.25) end)

  local cube = self:get("Axle", Host.UIMagicCube)
  self:onClick("Turn", function() cube:MagicCube(cube.go, true) end)

  -- Each keeps the images' colours from its first play on, so the dawn takes them now, and opens the page with a daybreak.
  local dusk, dawn, isNight = self:get("Vista", Host.UIHidToShow), self:get("Sky", Host.UIHidToShow), false
  dawn:MyInit()
  self:onClick("Nightfall", function()
    if not isNight then dusk:PlayTween() end
    isNight = true
  end)
  self:onClick("Daybreak", function()
    if isNight then dawn:PlayTween() end
    isNight = false
  end)
end

-- UIDoTweenLocal slides in once, when it is made, so each entrance is a new copy.
function Motion:showEntrances()
  local pattern, shown = self:find "Entrances/Scene", nil
  local function enter()
    if shown then shown:Destroy() end
    shown = pattern:Copy(pattern.Transform.Parent)
    shown:SetActive(true)
  end
  enter()
  self:onClick("Enter", enter)
end

return Motion
