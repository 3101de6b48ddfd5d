-- The lantern well on the screen Summon: what a draw costs and what it can bring.
local Roles = require "Data/Roles"

local Summons = {
  currency = "gems",
  price = 150,
  radiantChance = 0.25,
  radiantGold = 300,
  -- The card draw's set-ups, as built-in templates of UICardDrawHandle, and the frame of each movie that waits to be opened.
  setUps = {
    plain = { template = "CardDraw/Draw", waitsAt = 40 },
    radiant = { template = "CardDraw/Radiant", waitsAt = 40 },
  },
}

-- A hero's id, and whether the draw is radiant.
function Summons.roll()
  return Roles.heroes[math.random(#Roles.heroes)], math.random() < Summons.radiantChance
end

return Summons
