-- Sets up the battle scene, puts roles on it, and takes it all down again.

local Assets = require "Core/Assets"
local Builder = require "Battle/Rules/Builder"
local Looks = require "Data/Looks"
local Roles = require "Data/Roles"
local Speed = require "Battle/Display/Speed"

local Stage, Camera, Screen = Host.CQDBattleMgr, Host.CMgrCamera, Host.Screen

-- The lens at 16:9, in degrees, which leaves a margin round the widest formation.
local FIELD_OF_VIEW, WIDE = 22, 16 / 9
-- How far to a side the painted layers of the field reach, as the tangent of the angle from the shot's middle (920 of a layer's
-- units, at 2041.7 to its distance), less a little for the shots that stand aside.
local PAINTED_REACH = 0.446
local SHOWS_MARKERS, FIGHTING = 1, 3
local VOICES = { low = { "call_low", "cry_low" }, high = { "call_high", "cry_high" }, roar = { "roar", "roar" } }

local Field = {}

local isBuilt = false

local function nodes(side)
  return Assets.load(Host.TextAsset, ("Battle/%sNodes.txt"):format(side)).Text
end

function Field.showRounds(isShown)
  Host.CUIupdate.Instance.Transform:Find("Canvas").SceneObject:SetActive(isShown)
end

--- The lens that shows the field across the safe area as wide as at 16:9. A narrower window shows it in a 16:9 band, which the
--- taller picture leaves room for above and below; a wider one shows more of the scenery at the sides, up to where it is painted.
local function lens()
  local reach = math.tan(math.rad(FIELD_OF_VIEW / 2)) * math.max(1, WIDE * Screen.Height / Screen.SafeArea.Width)
  reach = math.min(reach, PAINTED_REACH * Screen.Height / Screen.Width)
  return 2 * math.deg(math.atan(reach))
end

--- The round display's canvas is the screen's: its edges are moved in by the notches, as the screens are.
local function safeRounds()
  local canvas = Host.CUIupdate.Instance.Transform:Find("Canvas")
  local safe = canvas:Find("Safe")
  if not safe then
    safe = Host.Tools.CreateUIGameObject("Safe").Transform
    Host.Tools.SetParentForNormalize(canvas.SceneObject, safe.SceneObject)
    local rect = safe.SceneObject:AddComponent(Host.RectTransform)
    rect.AnchorMin, rect.AnchorMax = Host.Vector2.new(0, 0), Host.Vector2.new(1, 1)
    for _, name in ipairs { "Order", "Attacker" } do
      canvas:Find(name):SetParent(safe, false)
    end
  end
  local rect = safe.SceneObject:GetComponent(Host.RectTransform)
  local inset = Host.CMgrUI.Instance.AreaX * canvas.SceneObject:GetComponent(Host.RectTransform).Rect.Width / Screen.Width
  rect.OffsetMin, rect.OffsetMax = Host.Vector2.new(inset, 0), Host.Vector2.new(-inset, 0)
end

--- Frames the field and its displays for the window, every shot alike.
local function frame()
  local shots, focal = Host.SceneObject.Find("VirtualCameras").Transform, lens()
  for index = 0, shots.ChildCount - 1 do
    shots:GetChild(index).SceneObject:GetComponent(Host.VirtualCamera).FieldOfView = focal
  end
  safeRounds()
end

-- The painted layers of the battlefield by the names in Data/Looks' arenas; the ferns are two.
local ARENA_LAYERS = {
  Sky = { "Sky" }, Mountains = { "Mountains" }, Falls = { "Falls" }, Ruins = { "Ruins" }, Ground = { "Ground" },
  Ferns = { "LeftFerns", "RightFerns" },
}

local function light(background, stageId)
  local arena = Looks.arenas[stageId]
  if not arena then return end
  for layer, names in pairs(ARENA_LAYERS) do
    for _, name in ipairs(names) do
      local found = Host.CQDUIMgr.GetSunUseName(background, name)
      found:GetComponent(Host.SpriteRenderer).Color = Host.Tools.GetPColor(arena[layer])
    end
  end
end

--- A stage's id gives the field that stage's light.
function Field.build(stageId)
  local stage = Stage.Instance
  isBuilt = true
  stage:init()
  Camera.Instance:SwitchToFightCam()
  Camera.Instance:VirCamerasInit_New(lens(), lens())
  frame()
  MgrUI.followWindow("Field", frame)

  local background = Assets.create "Battle/Terrace.prefab"
  light(background, stageId)
  Stage.BGRoot, stage.MyCBG = background.Transform, background:GetComponent(Host.CQDBgSpr)
  Host.CQDUIMgr.InitBattleMapNodePosList(nodes "Left", nodes "Right")
  Stage.FightState = SHOWS_MARKERS
  stage:ClearData()
  stage:SetFloorShowImg(true)
  Field.showRounds(false)
end

--- The view of a unit, on its cell. Its bars appear when the host starts the battle.
function Field.place(unit)
  local row, look, hp = Roles[unit.role], Looks.roles[unit.role], Builder.strength(unit)
  local view
  Host.CBattleTools.CCreatGo(unit.id, row.name, unit.x, unit.y, unit.left, 0, hp, look.zoom, tostring(row.id), hp,
    function(made) view = made end)
  if not view then error("there is no figure for the role " .. row.id) end

  if row.boss then
    view:ThisIsWorldBoss()
    view:SetBossUI()
  end
  view:SetPos(0, 0, 0, look.height / 2, 0, look.height)
  view:SetLaye(0, 0, 0, 0)
  view.myHpUi.SceneObject:SetActive(false)
  view.Audio_Atk, view.Audio_Dead = table.unpack(VOICES[look.voice])
  view.Audio_Pursue, view.Audio_EX = view.Audio_Atk, view.Audio_Atk
  return view
end

--- Takes the formation's figures and markers away.
function Field.prepareFight()
  local stage = Stage.Instance
  stage:ClearAllAni(Stage.LeftRoot.SceneObject)
  stage:ClearAllAni(Stage.RightRoot.SceneObject)
  stage:SetFloorShowImg(false)
  stage:EndLine()
  Stage.FightState = FIGHTING
  stage:SetAllFloorHid()
end

function Field.clear()
  if not isBuilt then return end
  isBuilt = false
  local stage = Stage.Instance
  MgrUI.unfollowWindow "Field"
  Speed.release()
  stage:EndLine()
  Field.showRounds(false)
  stage:CelarRoot()
  Host.CreatRoleData.ClearData()
  Camera.Instance:CloseStrokeCamera()
  Camera.Instance:SwitchToUICam()
end

return Field
