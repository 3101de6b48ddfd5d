-- After a battle: the stars, the reward, and what each hero did.
local Assets = require "Core/Assets"
local Entry = require "Battle/Entry"
local Player = require "Data/Player"
local Progress = require "Battle/Progress"
local Sound = require "Core/Sound"
local Task = require "Core/Task"

local GOLD_PER_STAR = 100
local STAR_SECONDS = 0.3

local Result = require("UI/Screen"):extend()

function Result:showHeroes(outcome)
  local best = outcome.heroes[1]
  for _, hero in ipairs(outcome.heroes) do
    if hero.output > best.output then best = hero end
  end
  for _, hero in ipairs(outcome.heroes) do hero.share = hero.output / math.max(best.output, 1) end
  self:fill("Heroes", outcome.heroes)
  Assets.create(("Role/%d/WatchSpine/Watch_UI.prefab"):format(best.role), self:find("Figure").Transform)
end

function Result:onOpen(stage, outcome)
  local stars = Progress.record(stage.id, outcome)
  local gold = stars * GOLD_PER_STAR * stage.chapter
  Player.earn("gold", gold)
  Sound.play(outcome.won and "victory" or "defeat")

  self:setText("Verdict", outcome.won and "Victory" or "Defeat")
  self:setColor("Verdict", outcome.won and "#ffe3a3" or "#d9587a")
  self:setText("Summary", ("%s  ·  round %d"):format(stage.name, outcome.rounds))
  self:setActive("Reward", outcome.won)
  self:setText("Reward/Amount", "+" .. gold)
  self:showHeroes(outcome)

  local following = outcome.won and Progress.nextStage() or stage.id
  self:setText("Again/Label", following == stage.id and "Fight again" or "Next stage")
  self:onClick("Again", function() Entry.start(following) end)
  self:onClick("Home", Entry.home)

  self:run(function()
    for star = 1, stars do
      Task.wait(STAR_SECONDS)
      self:setActive(("Star%d/Lit"):format(star), true)
    end
  end)
end

function Result.onBack()
  Entry.leave()
end

return Result
