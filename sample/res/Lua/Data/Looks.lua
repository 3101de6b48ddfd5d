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

-- Each stage's light on the one battlefield: a tint for each of its painted layers. The first stage has it as painted.
local arenas = {
  [102] = { -- moonlight on the bridge
    Sky = "#8c98e0", Mountains = "#8c96d8", Falls = "#a0aae0", Ruins = "#a8b0e0", Ground = "#b4bce4", Ferns = "#9aa4d8",
  },
  [201] = { -- the mothwood's violet
    Sky = "#b08ce0", Mountains = "#9c88d0", Falls = "#a0c8c0", Ruins = "#a898d0", Ground = "#a8b8c8", Ferns = "#9cb4b0",
  },
  [202] = { -- a cold mist
    Sky = "#78c0c0", Mountains = "#80b0b8", Falls = "#90c8c8", Ruins = "#98b8c0", Ground = "#a0c0c4", Ferns = "#88b0b0",
  },
  [301] = { -- the Gloam's embers
    Sky = "#e08898", Mountains = "#c07890", Falls = "#d090a0", Ruins = "#c890a8", Ground = "#d0a0b0", Ferns = "#b88898",
  },
}

local ex = {
  [100109] = "bastion", [100209] = "waltz", [100309] = "storm", [100408] = "dawnlight", [100409] = "dawnlight",
  [100509] = "conjunction", [100608] = "lastEmber", [100609] = "anvilfall", [300109] = "eclipse",
}

return { roles = roles, usual = usual, skills = skills, arenas = arenas, ex = ex }
