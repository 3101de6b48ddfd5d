-- Plays the battle's effects, by the names of their rows in Data/EffectRows. Roles are given as their views.

local Rows = require "Data/EffectRows"

local Effects = {}

local NONE = "0"
local BANNER_SECONDS, HEAD_SECONDS = 1.3, 1
local FACE_HEIGHT = 400

local function find(name)
  return Rows.byName[name] or error("there is no effect row '" .. tostring(name) .. "'", 3)
end

--- The function for CQDEffectShowMgr.CreatEffectPre. The host names only the roles' own effects; skills need the others.
function Effects.register()
  for _, row in pairs(Rows.byName) do
    local values = {}
    for index, column in ipairs(Rows.columns) do values[index] = row[column] end
    Host.CQDEffectShowMgr.Creat_Id_Data(table.unpack(values))
  end
end

--- The text for an effect column of a role. Each effect starts with the one before it, or at its impact if that one flies.
function Effects.list(...)
  local entries = {}
  for index, name in ipairs({ ... }) do entries[index] = find(name).id .. "_0" end
  return table.concat(entries, ",")
end

--- Plays an effect at once. `flight` replaces the seconds that its row flies for.
--- For a lasting effect this gives the show, which `buff.EffectShow:Add(show)` ties to a buff and `show:OnEnd()` ends.
function Effects.play(name, attacker, target, flight)
  local lasting = Host.CQDTurnEffectMgr.Instance:PlayNow(Host.EffectQueue.NormalAttack, attacker.GameID,
    (target or attacker).GameID, { { { find(name).id, 0 } } }, flight or 0)
  return #lasting > 0 and lasting[0] or nil
end

local function showBanner(role)
  Host.CMgrCamera.Instance:OpenExCamera(BANNER_SECONDS, false)
  Host.CEffectVideo.Instance:LoadCutIn(role.Occupation, function(place)
    Host.CMgrRes.Instance:LoadPrefab("ABOriginal/Role/" .. role.ID .. "/WatchSpine/Watch_3D.prefab", function(template)
      local portrait = template:Copy(place.Transform)
      portrait.Layer = place.Layer
      portrait:GetComponent(Host.WorldSkeleton).Masking = Host.Masking.InsideMask
    end)
  end)
end

--- Not through New_ExAni, which always asks for the role's movie.
local function playOnField(row, attacker)
  local role = attacker.roleData
  Host.EXHead.Instance:ShowExHead(tostring(role.ID), role.Occupation, 0, -FACE_HEIGHT)
  Host.CMgrTimer.Instance:AddDelay("ExOnField", HEAD_SECONDS, function()
    attacker:LuaSetAni(0, "ex", false)
    attacker:PlayRoleEX()
    attacker:PlayExEffVoice(row.sound, row.sound_delay)
    Host.CEffectVideo.Instance:LuaOnlyExEffect(row.animation, Host.EffectPlace.regular, row.end_position, false)
  end, attacker.SceneObject)
  return HEAD_SECONDS + row.endtime
end

--- Starts a whole EX, and gives the seconds that it takes. A row with a movie begins with the banner, and takes `target`, if
--- that is another living role, into its close-up. Any other begins with the portrait, and plays on the field.
function Effects.ex(name, attacker, target)
  local row = find(name)
  if row.EffectName == NONE then return playOnField(row, attacker) end

  local taken = target and target ~= attacker and not target.Dead and { target.GameID } or {}
  showBanner(attacker.roleData)
  attacker:New_ExAni(taken, BANNER_SECONDS, row.endtime, row.EffectName, row.sound_delay, row.sound, row.starting_position,
    row.end_object, row.endpoint, row.end_position, row.animation, row.type, row.animated_type)
  return BANNER_SECONDS + row.endtime
end

--- The short EX of a role that has risen for one more blow, on the field and at the battle's speed.
--- Gives the seconds until the blow, and those until the end.
function Effects.lastBlow(name, attacker, target)
  local row, player = find(name), Host.CEffectVideo.Instance
  player:LuaRecordAtkRole(attacker)
  player:LuaExS3dEff(row.animation, NONE, NONE, NONE, { "0", "0", "0" }, row.endtime, attacker.roleData.ID, true, true,
    target.GameID)
  attacker:PlayExEffVoice(row.sound, row.sound_delay)
  return player:ReturnTimeLineClipTime("Activation Track", Host.Enum_TimeLineClipTime.End, true, 0), row.endtime
end

return Effects
