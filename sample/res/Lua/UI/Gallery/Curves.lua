local Task = require "Core/Task"

local Curves = require("UI/Gallery/Page"):extend()

function Curves:onOpen()
  self:describe {
    Reward = { "Reward seal", "Opens on curves; closes for reuse.", "UITX_TransformCurve, UITX_CurveDestroy" },
    Fleeting = { "Fleeting seals", "Each closes, and then is gone.", "UITX_TransformCurve_Reset" },
    Pulse = { "Signal", "A group's alpha follows a curve.", "UITX_GroupCurve" },
    Retinue = { "Retinue", "Companions come after a moment.", "UITX_SonDelay, UITX_SetAct" },
    Sparks = { "Sparks", "Lifted above the panel while shown.", "UITX_manageLayer, UITX_OrderinLayer" },
    Dawn = { "Daybreak", "A colour, and a fill, along a gradient.", "UITX_imageGradient" },
  }
  self:onClick("Rise", function()
    self:replay "Word"
    self:replay "Horizon"
  end)
  local seal = self:get("Seal", Host.UITX_CurveDestroy)
  self:onClick("Present", function() seal:UITX_sonsReset_true() end)
  self:onClick("Fold", function() seal:UITX_sonsReset_false() end)
  self:showFleeting()
  self:onClick("Signal", function() self:replay "Beacon" end)
  self:onClick("Summon", function() self:replay "Leader" end)
  self:replay "Leader"
  self:showSparks()
end

-- These seals destroy their parts, and the last part takes the seal with it.
function Curves:showFleeting()
  local pattern, sky = self:find "Pattern", self:find("Sky").Transform
  self:onClick("Launch", function()
    local seal = pattern:Copy(sky)
    -- Low enough that no ring reaches the count above.
    seal.Transform.LocalPosition = Host.Vector3.new(math.random(-80, 80), math.random(-30, 10), 0)
    seal:SetActive(true)
    self:run(function()
      Task.wait(1.2)
      if Host.IsAlive(seal) then seal:GetComponent(Host.UITX_CurveDestroy):UITX_sonsReset_false() end
    end)
  end)
  self:run(function()
    while true do
      self:setText("Count", ("%d in the sky"):format(sky.ChildCount))
      Task.wait(0.1)
    end
  end)
end

function Curves:showSparks()
  local lift, isLifted = self:get("Sparks/Stage", Host.UITX_manageLayer), true
  self:onClick("Lift", function()
    isLifted = not isLifted
    lift.Enabled = isLifted
    self:setText("Lift/Label", isLifted and "Lower" or "Lift")
  end)
  self:setText("Lift/Label", "Lower")
end

return Curves
