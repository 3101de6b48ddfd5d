-- How roles and skills appear in a displayed battle. Effects are named as in Data/EffectRows.
--
-- A melee role stands its own `reach` and its target's `girth` away. These and `height` are in units of 6.
-- A `missile` flies for `flight` seconds, and `impact` appears on each target. `shake` is in degrees.

local usual = {
  zoom = 1, height = 4.5, reach = 2.8, girth = 0, pace = 0.5, strike = 0.35, flight = 0, shake = 0.12, voice = "low",
}

local roles = {
  [1001] = { impact = "hit", shake = 0.2 },
  [1002] = { impact = "slash", pace = 0.7, voice = "high" },
  [1003] = { missile = "arrow", flight = 0.25, impact = "arrowHit", voice = "high" },
  [1004] = { missile = "light", flight = 0.45, shake = 0, voice = "high" },
  [1005] = { missile = "orb", flight = 0.55, impact = "blast", shake = 0.25 },
  [1006] = { impact = "smash", shake = 0.3 },
  [2001] = { impact = "claw", height = 3.6, reach = 2.4, pace = 0.7, voice = "high" },
  [2002] = { impact = "cleave", reach = 3.4, shake = 0.2 },
  [2003] = { missile = "bolt", flight = 0.45, impact = "gloamHit", voice = "high" },
  [3001] = { impact = "landslide", height = 9, girth = 2.2, shake = 0.5, voice = "roar" },
}
for _, look in pairs(roles) do setmetatable(look, { __index = usual }) end

-- The effects on whoever a skill lands on. A lasting one stays as long as the buff.
local skills = {
  [100101] = { "shieldUp", "shield" },
  [100102] = { "taunt" },
  [100109] = { "shieldUp", "shield" },
  [100201] = { "buff" },
  [100202] = { "bleed" },
  [100301] = { "buff" },
  [100402] = { "regen" },
  [100501] = { "debuff", "weakened" },
  [100601] = { "stun" },
  [200101] = { "buff", "empowered" },
  [200201] = { "shieldUp", "shield" },
  [200301] = { "debuff", "weakened" },
  [300102] = { "buff" },
}

local ex = {
  [100109] = "bastion", [100209] = "waltz", [100309] = "storm", [100408] = "dawnlight", [100409] = "dawnlight",
  [100509] = "conjunction", [100608] = "lastEmber", [100609] = "anvilfall", [300109] = "eclipse",
}

return { roles = roles, usual = usual, skills = skills, ex = ex }
