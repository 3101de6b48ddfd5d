-- How each event of Battle/Rules/Fight is shown. A handler gets the Performance and the event's values, and returns when the
-- rules may go on. What is still playing then is noted with `hold`, so that whoever needs it to be over can `await` it.

local Effects = require "Battle/Effects"
local Looks = require "Data/Looks"
local Roles = require "Data/Roles"
local Shows = require "Battle/Display/Shows"
local Speed = require "Battle/Display/Speed"
local Task = require "Core/Task"

local Camera, Number = Host.CMgrCamera, Host.AtkNumberType

-- Seconds. The first three are the host's.
local STRIKE_DELAY, DEATH_SEQUENCE, ROUND_BANNER = 0.1, 2, 1.3
local NUMBER, LABEL, DEATH_BURST, REVIVAL, BETWEEN_TURNS = 0.5, 0.5, 0.9, 1.2, 0.3
local COUNTER_BLOW, EX_BLOW = 0.2, 1

local IDLE = 1
local RED, YELLOW = 1, 2
local BLEND_TO_CHARACTER = 0

local Scenes = {}

local function closeIn(role)
  Camera.Instance:ChangeBlendTime(BLEND_TO_CHARACTER)
  Camera.Instance:MoveToCharacter(role.PosX, role.PosY, role.IsLeft)
end

--- With no turns only the words show, but the icon has to exist.
local function label(role, text)
  role.MyAni.myHpUi:NewShowSkillIcon(0, "charge", 0, role.IsLeft, text)
end

function Scenes.round(show)
  show:await "action"
  local rounds = Host.CUIupdate.Instance
  rounds:ClearAllIcon()
  for _, role in pairs(Host.CQDBattleLoop.Instance.AtkOrderRank) do
    rounds:AddIcon(role.GameID, role.ID, 0, role.IsLeft, false)
  end
  rounds:IconRank()
  show.passed = 0
  Host.CQDBattleMgr.SetRoundUI()
  Task.wait(ROUND_BANNER)
end

function Scenes.turn(show, role)
  -- The strip still holds those who have died before their turn.
  while show.passed < Host.CQDBattleLoop.Instance.AtkOrderRankIndex do
    show.passed = show.passed + 1
    role.MyAni:NextIcon(show.passed, 0)
  end
  Host.CQDBattleMgr.TurnAddOne()
  show.kind, show.impact = Number.Skill, nil
  show.screen:select(role)
end

function Scenes.turnEnd(show, role)
  show:await "action"
  Shows.refresh(role)
  show.screen:select(role)
  Camera.Instance:BackToAllCamera()
  Task.wait(BETWEEN_TURNS)
end

function Scenes.stunned(show, role)
  label(role, "Stunned")
  show:hold("action", LABEL)
end

function Scenes.charge(show, role)
  label(role, "Charging")
  show:hold("action", role.MyAni:GetAniTime "gj-0")
end

local function approach(role, target)
  local view, column = role.MyAni, target.PosX
  local seconds = view:GetFlyTime(view, target.MyAni)
  -- The planning may have moved the target's record to the column of a splash target.
  target.PosX = column
  view:StartBefAtkFly()
  if not target.MyAni.IsWorldBoss then closeIn(target) end
  Task.wait(seconds)
end

--- Loop_AtkAtk would mark cells too, but for a left role it puts the splash in front of the target, where the rules do not.
local function markCells(role, targets, seconds)
  local marker = role.Occupation == Roles.SUPPORT and YELLOW or RED
  for _, target in ipairs(targets) do
    Host.CQDBattleMgr.Instance:SetFloorStata(target.IsLeft, target.PosX, target.PosY, marker, seconds)
  end
end

function Scenes.attack(show, role, targets)
  show:await "number"
  local view, look, target = role.MyAni, Looks.roles[role.ID], targets[1]
  view:ShowBigDrawing()
  if not Roles[role.ID].ranged then approach(role, target) end
  view:AtkVoice()
  view:LuaAtk()
  markCells(role, targets, STRIKE_DELAY + view.AtkAniTime + look.flight)
  show:hold("action", STRIKE_DELAY + view.AtkAniTime)
  Task.wait(STRIKE_DELAY + look.strike)
  if look.missile and target ~= role then
    view:Loop_AddAtkEff_N(target, look.flight)
    Task.wait(look.flight)
  end
  if look.shake > 0 then Camera.Instance:Lua_CameraShake(view) end
  show.kind, show.impact = Number.NorAtk, look.impact
end

function Scenes.withdraw(show, role)
  show:await "action"
  if role.Remove then return Host.CUIupdate.Instance:HidShowAtkName() end
  local loop = Host.CQDBattleLoop.Instance
  Camera.Instance:BackToAllCamera()
  show:hold("action", role.MyAni:AtkBackTime() - BETWEEN_TURNS / 2)
  loop:StartRoutine(loop:IeAtkBack(role))
end

function Scenes.counter(show, user, _, skill)
  show:await "number"
  local view = user.MyAni
  label(user, skill.SkillName)
  view:ZjAtkVoice()
  view:RealStataAni("zj", false)
  view:LuaPlayAniName("dj", true, view:GetAniTime "zj" + STRIKE_DELAY)
  Task.wait(COUNTER_BLOW)
  show.kind, show.impact = Number.Skill, Looks.roles[user.ID].impact
end

local function rise(show, role, target, effect)
  show:await(role)
  role.MyAni:Corpses_Up()
  local blow, seconds = Effects.lastBlow(effect, role.MyAni, target.MyAni)
  show:hold("ex", seconds)
  Task.wait(blow)
end

function Scenes.ex(show, role, targets, skill)
  show:await "action"
  local effect = Looks.ex[skill.Id]
  show.kind, show.impact = Number.EX, "hit"
  show.screen:announce(role, skill)
  if role.Remove then return rise(show, role, targets[1], effect) end

  Speed.hold(true)
  local seconds = Effects.ex(effect, role.MyAni, targets[1].MyAni)
  show:hold("ex", seconds)
  if role.MyAni.IsWorldBoss then
    Task.wait(seconds - EX_BLOW)
    Camera.Instance:CameraRed(0, 0.5, 0.6)
  else
    show.screen:setCinematic(true)
    show:await "ex"
    -- The host's own routine ends in this frame too, and must show the roles before they can be hit.
    Task.wait()
    show.screen:setCinematic(false)
  end
  Camera.Instance:Lua_CameraShake(role.MyAni)
end

function Scenes.exEnd(show, role)
  show:await "ex"
  Task.wait()
  local view = role.MyAni
  view:BillBoarderOn()
  if role.Remove then view:Corpses_Down() else view:PlayAni(IDLE) end
  Camera.Instance.M_PartStroke.Enabled = false
  Speed.hold(false)
  show.screen:announce(nil)
end

function Scenes.damage(show, user, target, hit)
  local view = target.MyAni
  if hit.blow then
    Effects.play(show.impact, user.MyAni, view)
    if hit.dodged then label(target, "Glancing") else view:HitNew() end
  end
  view:BecomeRed()
  view:HpDown(-hit.amount, show.kind, hit.critical and 1 or 0, hit.blocked, 0, 0, 1, hit.dodged or false)
  show:hold("number", NUMBER)
  show:hold("action", NUMBER)
end

function Scenes.heal(show, user, target, amount)
  -- An ember answers a blow, whose number goes first.
  if user.Occupation ~= Roles.SUPPORT then show:await "number" end
  Effects.play("heal", user.MyAni, target.MyAni)
  target.MyAni:HpDown(amount, Number.AddHp, 0, 0, 0, 0, 1)
  show:hold("action", NUMBER)
end

function Scenes.buff(show, _, holder)
  Shows.refresh(holder)
  show:hold("action", LABEL)
end

function Scenes.death(show, role)
  show:await "number"
  role:SetDead()
  show:hold("action", DEATH_BURST)
  show:hold(role, DEATH_SEQUENCE + STRIKE_DELAY)
end

function Scenes.revive(show, user, role)
  show:await(role)
  local view = role.MyAni
  Effects.play("revive", user.MyAni, view)
  view:ResurrectionAndStandUp(role.HP)
  view:PlayAni(IDLE)
  view:SetFade(false, REVIVAL / 2, 1)
  Shows.refresh(role)
  label(role, "Rekindled")
  show:hold("action", REVIVAL)
end

return Scenes
