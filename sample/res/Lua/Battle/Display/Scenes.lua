-- How each event of Battle/Rules/Fight is shown. A handler gets the Performance and the event's values, and returns when the
-- rules may go on. What is still playing then is noted with `hold`, so that whoever needs it to be over can `await` it.

local Effects = require "Battle/Effects"
local ExScene = require "Battle/Display/ExScene"
local Looks = require "Data/Looks"
local Roles = require "Data/Roles"
local Shows = require "Battle/Display/Shows"
local Task = require "Core/Task"

local Camera, Number, View = Host.CMgrCamera, Host.AtkNumberType, Host.CAnimation

-- Seconds.
local NUMBER, LABEL, DEATH_BURST, REVIVAL, BETWEEN_TURNS = 0.5, 0.5, 0.9, 1.2, 0.3
local COUNTER_BLOW = 0.2

local IDLE = 1
local BLEND_TO_CHARACTER = 0

local Scenes = {}

local function closeIn(role)
  Camera.Instance:ChangeBlendTime(BLEND_TO_CHARACTER)
  Camera.Instance:MoveToCharacter(role.PosX, role.PosY, role.IsLeft)
end

--- With no turns only the words show, but the icon has to exist.
local function label(play, role, text)
  play:hold("label", LABEL / 2)
  role.MyAni.myHpUi:NewShowSkillIcon(0, "charge", 0, role.IsLeft, text)
end

function Scenes.round(play)
  play:await "action"
  Host.CQDBattleLoop.Instance:InitorderIcon()
  play.passed = 0
  Host.CQDBattleMgr.SetRoundUI()
  Task.wait(Host.CUIupdate.RoundBannerSeconds)
end

function Scenes.turn(play, role)
  -- The strip still holds those who have died before their turn.
  while play.passed < Host.CQDBattleLoop.Instance.AtkOrderRankIndex do
    play.passed = play.passed + 1
    role.MyAni:NextIcon(play.passed, 0)
  end
  Host.CQDBattleMgr.TurnAddOne()
  play.kind, play.impact = Number.Skill, nil
  play.screen:select(role)
end

function Scenes.turnEnd(play, role)
  play:await "action"
  play.shows:run()
  Shows.refresh(role)
  play.screen:select(role)
  Camera.Instance:BackToAllCamera()
  Task.wait(BETWEEN_TURNS)
end

function Scenes.stunned(play, role)
  label(play, role, "Stunned")
  play:hold("action", LABEL)
end

function Scenes.charge(play, role)
  label(play, role, "Charging")
  play:hold("action", role.MyAni:GetAniTime "gj-0")
end

local function approach(role, target)
  local view, column = role.MyAni, target.PosX
  role.Attackdistance = Looks.roles[role.ID].reach + Looks.roles[target.ID].girth
  local seconds = view:GetFlyTime(view, target.MyAni)
  -- The planning may have moved the target's record to the column of a splash target.
  target.PosX = column
  view:StartBefAtkFly()
  if not target.MyAni.IsWorldBoss then closeIn(target) end
  Task.wait(seconds)
end

--- Not through Loop_AtkAtk, which counts the attack range from the target otherwise than the rules' splash: this marks
--- whom they hit.
local function markCells(role, targets, seconds)
  local marker = role.Occupation == Roles.SUPPORT and View.HelpMarker or View.HarmMarker
  for _, target in ipairs(targets) do
    Host.CQDBattleMgr.Instance:SetFloorStata(target.IsLeft, target.PosX, target.PosY, marker, seconds)
  end
end

function Scenes.attack(play, role, targets)
  play:await "number"
  local view, look, target = role.MyAni, Looks.roles[role.ID], targets[1]
  view:ShowBigDrawing()
  if not Roles[role.ID].ranged then approach(role, target) end
  view:AtkVoice()
  view:LuaAtk()
  markCells(role, targets, View.StrikeDelay + view.AtkAniTime + look.flight)
  play:hold("action", View.StrikeDelay + view.AtkAniTime)
  Task.wait(View.StrikeDelay + look.strike)
  if look.missile and target ~= role then
    view:Loop_AddAtkEff_N(target, look.flight)
    Task.wait(look.flight)
  end
  if look.shake > 0 then Camera.Instance:Lua_CameraShake(view) end
  play.kind, play.impact = Number.NorAtk, look.impact
end

function Scenes.withdraw(play, role)
  play:await "action"
  -- A role that fell during its attack does not go home; AtkBack would take its banner away, so that is all it needs.
  if role.Remove then return Host.CUIupdate.Instance:HidShowAtkName() end
  local loop = Host.CQDBattleLoop.Instance
  Camera.Instance:BackToAllCamera()
  play:hold("action", role.MyAni:AtkBackTime() - BETWEEN_TURNS / 2)
  loop:StartRoutine(loop:IeAtkBack(role))
end

function Scenes.counter(play, user, _, skill)
  play:await "number"
  local view = user.MyAni
  label(play, user, skill.SkillName)
  view:ZjAtkVoice()
  view:RealStataAni("zj", false)
  view:LuaPlayAniName("dj", true, view:GetAniTime "zj" + View.StrikeDelay)
  Task.wait(COUNTER_BLOW)
  play.kind, play.impact = Number.Skill, Looks.roles[user.ID].impact
end

Scenes.ex, Scenes.exEnd = ExScene.begin, ExScene.finish

function Scenes.damage(play, user, target, hit)
  local view = target.MyAni
  if hit.blow then
    Effects.play(play.impact, user.MyAni, view)
    if hit.dodged then label(play, target, "Glancing") else view:HitNew() end
  end
  view:BecomeRed()
  view:HpDown(-hit.amount, play.kind, hit.critical and 1 or 0, hit.blocked, 0, 0, 1, hit.dodged or false)
  play:hold("number", NUMBER)
  play:hold("action", NUMBER)
end

function Scenes.heal(play, user, target, amount)
  -- An ember answers a blow, whose number goes first.
  if user.Occupation ~= Roles.SUPPORT then play:await "number" end
  Effects.play("heal", user.MyAni, target.MyAni)
  target.MyAni:HpDown(amount, Number.AddHp, 0, 0, 0, 0, 1)
  play:hold("action", NUMBER)
end

function Scenes.buff(play, _, holder)
  play:await "label"
  play.shows:run()
  Shows.refresh(holder)
  play:hold("action", LABEL)
end

function Scenes.death(play, role)
  play:await "number"
  role:SetDead()
  if role.MyAni.IsWorldBoss then
    Host.CQDBattleMgr.Instance:BlackScreen(0, 0.05, 0.05, DEATH_BURST, Host.Ease.OutQuad)
    Camera.Instance:Lua_CameraShake(role.MyAni)
  end
  play:hold("action", DEATH_BURST)
  play:hold(role, View.BurstTime + View.StrikeDelay)
end

function Scenes.revive(play, user, role)
  play:await(role)
  local view = role.MyAni
  Effects.play("revive", user.MyAni, view)
  view:ResurrectionAndStandUp(role.HP)
  view:PlayAni(IDLE)
  view:SetFade(false, REVIVAL / 2, 1)
  Shows.refresh(role)
  label(play, role, "Rekindled")
  play:hold("action", REVIVAL)
end

return Scenes
