-- Sets up the battle scene, puts roles on it, and takes it all down again.

local Assets = require "Core/Assets"
local Builder = require "Battle/Rules/Builder"
local Looks = require "Data/Looks"
local Roles = require "Data/Roles"
local Speed = require "Battle/Display/Speed"

local Stage, Camera = Host.CQDBattleMgr, Host.CMgrCamera

local FIELD_OF_VIEW, WIDE = 20, 16 / 9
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
  -- A narrow window still shows both grids.
  local lens = FIELD_OF_VIEW * math.max(1, WIDE * Host.Screen.Height / Host.Screen.Width)
  Camera.Instance:VirCamerasInit_New(lens, lens)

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
  Speed.release()
  stage:EndLine()
  Field.showRounds(false)
  stage:CelarRoot()
  Host.CreatRoleData.ClearData()
  Camera.Instance:CloseStrokeCamera()
  Camera.Instance:SwitchToUICam()
end

return Field
