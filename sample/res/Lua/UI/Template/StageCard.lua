local Campaign = require "Data/Campaign"
local Progress = require "Battle/Progress"

local StageCard = require("UI/Item").define()

function StageCard:show(stage)
  self.object.Name = "Stage" .. stage.id
  self:setActive("Road", self.index > 1)
  self:setSprite("Picture", Campaign.places[stage.chapter].picture)
  self:setSprite("Foe", ("Role/%d/FightIcon/fight.png"):format(Campaign.leaderOf(stage)))
  self:setActive("Lock", not Campaign.isOpen(stage.id))
  self:setText("Number", ("%d-%d"):format(stage.chapter, stage.id % 100))
  self:setText("Name", stage.name)
  for count = 1, Progress.MAX_STARS do
    self:setColor("Star" .. count, Progress.stars(stage.id) >= count and "#f2b84b" or "#161a3a")
  end
end

return StageCard
