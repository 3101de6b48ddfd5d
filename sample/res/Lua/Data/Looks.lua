-- How roles and skills appear in a displayed battle.

local Looks = { skills = {} }

local plain = {
  zoom = 1, strike = 0.4, reach = 8, pace = 1.5, attack = "0", hit = "0", stunned = "0", charge = "0", run = "0", shake = "0",
}

function Looks.of(_)
  return plain
end

return Looks
