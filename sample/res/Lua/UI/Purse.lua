-- Keeps the amounts of a screen's UI/Base/Purse.prefab up to date.
local Player = require "Data/Player"

local function grouped(amount)
  return (tostring(amount):reverse():gsub("(%d%d%d)", "%1,"):reverse():gsub("^,", ""))
end

return function(screen)
  local function show()
    screen:setText("Purse/Gold/Amount", grouped(Player.get "gold"))
    screen:setText("Purse/Gems/Amount", grouped(Player.get "gems"))
  end
  show()
  screen:on(EID.PlayerChanged, show)
end
