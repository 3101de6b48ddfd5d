local Surfaces = require("UI/Gallery/Page"):extend()

local PAIRS = {
  { "#fff3cf", "#e8683f" }, { "#e6fff8", "#2f8f86" }, { "#f3e0ff", "#6a5cc4" },
}
local STOKES = { 15, 30, 6 }

function Surfaces:onOpen()
  self:describe {
    Gradient = { "Gradient", "Per letter, or over the whole.", "MYGradient, RaycastEx" },
    Locked = { "Locked offer", "Greys pictures and pales texts.", "CollectGray, UIFX_Gray" },
    Outline = { "Outline", "A strip of even width round a shape.", "LinePolygon" },
    Shimmer = { "Shimmer", "A clip animates material values.", "MaterialImage" },
    Hearth = { "Hearth", "Fifteen textures in turn.", "TextureAnimation" },
    Planet = { "Planet", "Lit from wherever its sun is.", "LightSource" },
  }
  self:showGradient()
  self:showLocked()
  self:showOutline()
  self:onClick("Burn", function() self:get("Crest", Host.ClipPlayer):Play "Burn" end)
  self:showHearth()
end

function Surfaces:showGradient()
  local title, pair = self:get("Title", Host.MYGradient), 1
  local function recolour()
    pair = pair % #PAIRS + 1
    title.OneColor = Host.Tools.GetPColor(PAIRS[pair][1])
    title.TwoColor = Host.Tools.GetPColor(PAIRS[pair][2])
  end
  self:onClick("Recolour", recolour)
  -- The words draw no hits of their own: the invisible graphic over them takes the taps.
  self:onClick("Catcher", recolour)
end

function Surfaces:showLocked()
  local collect, badge, isLocked = self:get("Locked/Stage", Host.CollectGray), self:get("Badge", Host.UIFX_Gray), true
  self:onClick("Unlock", function()
    isLocked = not isLocked
    collect.Enabled, badge.Enabled = isLocked, isLocked
    self:setText("Unlock/Label", isLocked and "Unlock" or "Lock")
  end)
end

function Surfaces:showOutline()
  local strip = self:get("Strip", Host.MeshRenderer)
  local function reshape()
    local corners, points = math.random(3, 7), {}
    local turn = math.random() * math.pi
    for corner = 0, corners - 1 do
      local angle = turn + corner * 2 * math.pi / corners
      local reach = math.random(46, 64)
      points[#points + 1] = Host.Vector2.new(math.cos(angle) * reach * 1.4, math.sin(angle) * reach)
    end
    points[#points + 1] = points[1]
    strip.Mesh = Host.LinePolygon.CreateMesh(points, 4)
  end
  reshape()
  self:onClick("Reshape", reshape)
end

function Surfaces:showHearth()
  local fire, stoke = self:get("Fire", Host.TextureAnimation), 1
  local material = self:get("Fire", Host.MeshRenderer).Material
  local function light()
    fire:SetMaterialAnimation(material, "ABOriginal/UI/Gallery/Flame/flame", STOKES[stoke])
    self:setText("Hearth/Pace", ("%d frames a second"):format(STOKES[stoke]))
  end
  light()
  self:onClick("Stoke", function()
    stoke = stoke % #STOKES + 1
    light()
  end)
end

return Surfaces
