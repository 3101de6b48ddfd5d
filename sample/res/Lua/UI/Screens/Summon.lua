-- The card draw: a sealed card falls in a movie, waits to be clicked, and opens on a hero, whose echo the player keeps.
local Figure = require "UI/Figure"
local Player = require "Data/Player"
local Roles = require "Data/Roles"
local Sound = require "Core/Sound"
local Summons = require "Data/Summons"
local Task = require "Core/Task"
local bindPurse = require "UI/Purse"

local Summon = require("UI/Screen"):extend()

local function timesText(count)
  return ({ "once", "twice" })[count] or ("%d times"):format(count)
end

function Summon:onOpen()
  self:setTitle "Summon"
  bindPurse(self)
  self.handle = Host.UICardDrawHandle.Instance
  self:setText("Cost/Amount", Summons.price)
  self:setText("AgainCost/Amount", Summons.price)
  local odds = "One draw in %d is radiant, and brings %d gold besides."
  self:setText("Odds", odds:format(1 / Summons.radiantChance, Summons.radiantGold))
  self:onClick("Draw", function() self:draw() end)
  self:onClick("Again", function() self:draw() end)
  self:onClick("Done", function() self:showAltar() end)
  self:onClick("Stage", function() if self.open then self.open() end end)
  self:defer(function() self.handle:ClearAllVpDic() end)
  self:onResize()
  self:showAltar()
end

-- The draw is composed for the whole window, of which a narrow one shows this screen as a band.
function Summon:onResize()
  self:get("Stage", Host.RectTransform).SizeDelta = self.form.uiRootRt.Rect.Size
end

function Summon:showAltar()
  self.handle:ClearAllVpDic()
  self:setActive("Altar", true)
  self:setActive("Stage", false)
  self:setActive("Prompt", false)
  self:setActive("Reveal", false)
end

function Summon:draw()
  if self.isDrawing then return end
  if not Player.spend(Summons.currency, Summons.price) then
    Sound.play "deny"
    MgrUI.Toast "Not enough gems. The stories and the shop have more."
    return
  end

  self.isDrawing = true
  local heroId, isRadiant = Summons.roll()
  self:setActive("Altar", false)
  self:setActive("Reveal", false)
  self:run(function()
    self:playCard(isRadiant and "radiant" or "plain")
    self:reveal(heroId, isRadiant)
    self.isDrawing = false
  end)
end

-- Plays the movie, holds it until the card is clicked, and returns at its end.
function Summon:playCard(key)
  local setUp, hasEnded = Summons.setUps[key], false
  self.handle:ClearAllVpDic()
  self.handle:AddVideoPlayerListen(key, setUp.template, setUp.waitsAt, function() hasEnded = true end)
  self.handle:OnClickPlayCardDrawVideo(key, self:find "Stage")
  Sound.play "summon"

  Task.waitUntil(function() return self.handle:GetVideoListenerState() end)
  self:setActive("Prompt", true)
  Task.await(function(done) self.open = done end)
  self.open = nil
  self:setActive("Prompt", false)
  Sound.play "confirm"
  self.handle:OnClickContinueVideo()
  Task.waitUntil(function() return hasEnded end)
end

function Summon:reveal(heroId, isRadiant)
  local hero = Roles[heroId]
  local echoes = Player.get "echoes" or {}
  local count = (echoes[tostring(heroId)] or 0) + 1
  echoes[tostring(heroId)] = count
  Player.set("echoes", echoes)
  if isRadiant then Player.earn("gold", Summons.radiantGold) end
  Sound.play "reward"

  local occupation = Roles.occupations[hero.occupation]
  Figure.show(self:get("Reveal/Figure", Host.UISkeleton), heroId)
  self:setText("Kind", isRadiant and "RADIANT ECHO" or "ECHO")
  self:setColor("Kind", isRadiant and "#f2b84b" or "#8fe3d0")
  self:setText("NameCard/Name", hero.name)
  self:setText("NameCard/Epithet", hero.title)
  self:setText("NameCard/About", hero.description)
  self:setText("NameCard/Occupation/Label", occupation.name)
  self:setColor("NameCard/Occupation", occupation.color)
  self:setText("Echoes", ("%s has answered your lantern %s."):format(hero.name, timesText(count)))
  self:setText("Gift", isRadiant and ("+%d gold"):format(Summons.radiantGold) or "")
  self:setActive("Reveal", true)
  self.handle:SetAnimatorOn(self:find "NameCard")
end

return Summon
