-- One side of the story's stage: a figure that steps forward to speak, and whose mouth follows its voice.
local Assets = require "Core/Assets"
local Figure = require "UI/Figure"
local Looks = require "Data/Looks"
local Roles = require "Data/Roles"
local Task = require "Core/Task"

local Audio, Tools, Ease = Host.CMgrAudio, Host.Tools, Host.Ease

local Actor = require("UI/View"):extend()

local ENTRANCE_SECONDS, ENTRANCE_PIXELS = 0.3, 90
local SCALE, BOSS_SCALE = 1.2, 1
local LIT, DIMMED = Tools.GetPColor "white", Tools.GetPColor "#8a8fc0"

-- x is where it stands, from the middle of the screen.
function Actor.new(object, x)
  local self = setmetatable({ object = object, x = x }, Actor)
  self.figure, self.voice = self:get("Figure", Host.UISkeleton), self:get(".", Host.SoundSource)
  Tools.SetPAnalysis(self.voice, object, "talk", "idle")
  return self
end

function Actor:setLit(isLit)
  self.figure.Color = isLit and LIT or DIMMED
end

-- Inside a task, as is `act`.
function Actor:enter(roleId)
  if self.roleId == roleId then return end
  self.roleId = roleId
  Figure.show(self.figure, roleId)
  Tools.SetObjRectScale(self.figure.SceneObject, Roles[roleId].boss and BOSS_SCALE or SCALE)
  self.voice.Sound = Assets.load(Host.Sound, ("Story/%s.wav"):format(Looks.roles[roleId].voice))

  local rect = self:get(".", Host.RectTransform)
  rect.AnchoredPosition = Host.Vector2.new(self.x + (self.x < 0 and -ENTRANCE_PIXELS or ENTRANCE_PIXELS), 0)
  Tools.DoPAnchorPos(rect, self.x, 0, 0, ENTRANCE_SECONDS, Ease.OutCubic)
  Tools.DoCanvasGroupFade(self.object, 0, 1, ENTRANCE_SECONDS)
  Task.wait(ENTRANCE_SECONDS)
end

function Actor:act(action)
  local skeleton = self.figure.Skeleton
  skeleton:Play(action, false)
  Task.wait(skeleton.Data:FindAnimation(action).Duration)
  skeleton:Play("idle", true)
end

-- The lip-sync needs a plain sound source, which the audio manager's volumes do not reach by themselves.
function Actor:speak()
  self.voice.Volume = Audio.Vol_Plot * Audio.Vol_All
  self.voice:Play()
end

function Actor:hush()
  self.voice:Stop()
end

return Actor
