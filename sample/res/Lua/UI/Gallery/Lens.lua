local Assets = require "Core/Assets"

local Lens = require("UI/Gallery/Page"):extend()

-- Each card films its own copy of the little world, far from the rest and from each other.
local FAR_AWAY, APART = 20000, 1000
local HAZES = { 0.03, 0.08, 0.16 }
local FOCI = { "Middle", "Near", "Far" }

function Lens:onOpen()
  self:describe {
    Haze = { "Heat haze", "Noise shifts the picture inside a mask.", "DistortEffectNoise, PostEffectBase" },
    Focus = { "Focus", "Sharp at the depth in the middle of the view.", "BlurCameraLengthShape" },
    Rift = { "Rift", "The picture breaks up, and the scene changes.", "GlitchImageEffect" },
    Plain = { "Unretouched", "What the three cameras see.", "Camera, RenderTexture" },
  }
  local haze = self:film("Haze", 0, function(eye)
    return eye:AddComponent(Host.DistortEffectNoise)
  end)
  haze.shader = Host.Shader.Find "Distortion"
  haze.NoiseTexture = Assets.load(Host.Texture, "UI/Gallery/noise.png")
  local strength = 1
  haze.DistortStrength = HAZES[strength]
  self:onClick("Shimmer", function()
    strength = strength % #HAZES + 1
    haze.DistortStrength = HAZES[strength]
  end)

  local world
  local blur = self:film("Focus", 1, function(eye, diorama)
    world = diorama
    return eye:AddComponent(Host.BlurCameraLengthShape)
  end)
  blur.blurShapeShader = Host.Shader.Find "FocusBlur"
  blur.blurIntensity = 12
  local focus = 1
  self:onClick("Refocus", function()
    -- Whatever stands in the middle of the view is what the blur measures.
    focus = focus % #FOCI + 1
    local middle, other = world.Transform:Find "Middle", world.Transform:Find(FOCI[focus])
    if FOCI[focus] ~= "Middle" then
      middle.LocalPosition, other.LocalPosition = other.LocalPosition, middle.LocalPosition
    end
  end)

  local sky
  local glitch = self:film("Rift", 2, function(eye, diorama)
    sky = diorama
    return eye:AddComponent(Host.GlitchImageEffect)
  end)
  glitch.mtrl = Host.Material.new(Host.Shader.Find "Glitch")
  glitch.processTime = 0.4
  local isDusk = false
  self:onClick("Shift", function()
    isDusk = not isDusk
    local day, dusk = sky.Transform:Find("Day").SceneObject, sky.Transform:Find("Dusk").SceneObject
    if isDusk then glitch:Init(day, dusk) else glitch:Init(dusk, day) end
    self:setText("Shift/Label", isDusk and "Daybreak" or "Nightfall")
  end)

  self:film("Plain", 3)
end

-- Makes a copy of the little world, points its camera at a texture that the card's view shows, and adds the effect.
function Lens:film(card, place, addEffect)
  local diorama = Assets.create "UI/Gallery/Diorama.prefab"
  diorama.Transform.Position = Host.Vector3.new(FAR_AWAY + place * APART, 0, 0)
  local eye = diorama.Transform:Find("Eye").SceneObject
  local view = self:get(card .. "/View", Host.RawImage)
  local size = self:get(card .. "/View", Host.RectTransform).Rect.size
  local scale = Host.Screen.Height / 720
  local picture = Host.RenderTexture.Temporary(math.floor(size.x * scale), math.floor(size.y * scale), 24)
  local camera = eye:GetComponent(Host.Camera)
  camera.TargetTexture = picture
  camera.Enabled = true
  view.Texture = picture
  self:defer(function()
    camera.TargetTexture = nil
    diorama:Destroy()
    picture:Release()
  end)
  return addEffect and addEffect(eye, diorama)
end

return Lens
