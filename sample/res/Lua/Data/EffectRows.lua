-- The effect table. A row gives only the columns in which it differs from its kind; docs/effects.md explains all 22.

local columns = {
  "id", "animated_type", "endtime", "EffectName", "type", "subtype", "animation", "sound_delay", "sound", "delay",
  "starting_point", "starting_position", "end_object", "endpoint", "end_position", "trajectory", "effect_type",
  "Flyingspeed", "angle", "speed", "size", "exposure",
}

local ATTACKER, TARGET = "0", "1"
local FEET, MIDDLE = "0", "1"
local BUFF, FOLLOWS_ACTION = "3", "4"
local ARC, STRAIGHT = 2, 3

--- Gives a function that completes a row with these values, and with those of `base` after them.
local function kind(values, base)
  local defaults = base and base(values) or values
  return function(row) return setmetatable(row, { __index = defaults }) end
end

local atFeet = kind {
  animated_type = 1, endtime = 1.5, type = "0", subtype = 0, animation = "0", sound_delay = 0, sound = "0", delay = 0,
  starting_point = TARGET, starting_position = "0", end_object = TARGET, endpoint = FEET, end_position = "0",
  trajectory = 0, effect_type = 0, Flyingspeed = 0, angle = "0", speed = 0, size = "1,1", exposure = 0,
}
local atMiddle = kind({ endtime = 0.7, endpoint = MIDDLE }, atFeet)
local flying = kind({
  starting_point = ATTACKER, starting_position = "1,1.9,0", end_position = "0,0,0,45", trajectory = ARC,
  Flyingspeed = 8, sound = "shot",
}, atMiddle)
local lasting = kind({ type = BUFF, effect_type = 1 }, atFeet)
local following = kind({ type = FOLLOWS_ACTION, starting_point = ATTACKER }, atFeet)

-- The movie plays for 1.6 s and the effect, at the attacker, for 2.1 s. The target is in it from 1.6 s until 3.52 s.
local heroEx = kind({
  animated_type = 2, EffectName = "movie", endtime = 3.65, type = "0_1.6,1.55_2.1", sound = "ex",
  end_object = "1.6", endpoint = "3.52", end_position = "0,0,0,1",
}, atFeet)
local fieldEx = kind({
  animated_type = 2, EffectName = "0", endtime = 2.1, type = "0_0,0_2.1", sound = "ex", end_object = "0", endpoint = "0",
}, atFeet)

local byName = {
  hit = atMiddle { id = 101, EffectName = "Strike_Prefab/Hit", sound = "hit" },
  slash = atMiddle { id = 102, EffectName = "Strike_Prefab/Slash", sound = "slash" },
  cleave = atMiddle { id = 103, EffectName = "Strike_Prefab/Cleave", sound = "slash" },
  claw = atMiddle { id = 104, EffectName = "Strike_Prefab/Claw", sound = "slash" },
  smash = atFeet { id = 105, EffectName = "Strike_Prefab/Smash", sound = "smash" },
  arrowHit = atMiddle { id = 106, EffectName = "Strike_Prefab/ArrowHit", sound = "hit" },
  gloamHit = atMiddle { id = 107, EffectName = "Strike_Prefab/GloamHit", sound = "hit" },
  blast = atFeet { id = 108, EffectName = "Strike_Prefab/Blast", sound = "blast" },
  landslide = atFeet { id = 109, EffectName = "Strike_Prefab/Landslide", sound = "smash" },

  arrow = flying { id = 201, EffectName = "Flight_Prefab/Arrow", trajectory = STRAIGHT, end_position = "0,0,0,25" },
  orb = flying { id = 202, EffectName = "Flight_Prefab/Orb", Flyingspeed = 14 },
  bolt = flying { id = 203, EffectName = "Flight_Prefab/Bolt" },
  light = flying { id = 204, EffectName = "Flight_Prefab/Light", sound = "0" },

  heal = atFeet { id = 301, EffectName = "Skill_Prefab/Heal", sound = "heal" },
  shieldUp = atFeet { id = 302, EffectName = "Skill_Prefab/ShieldUp", sound = "shield" },
  buff = atFeet { id = 303, EffectName = "Skill_Prefab/BuffUp", sound = "buff" },
  debuff = atFeet { id = 304, EffectName = "Skill_Prefab/Debuff", sound = "debuff" },
  revive = atFeet { id = 305, EffectName = "Skill_Prefab/Revive", sound = "heal", endtime = 2 },

  charge = following { id = 401, EffectName = "Skill_Prefab/Charge", sound = "charge" },
  dust = following { id = 402, EffectName = "Skill_Prefab/Dust" },
  dizzy = following { id = 403, EffectName = "Buff_Prefab/Stun" },

  stun = lasting { id = 501, EffectName = "Buff_Prefab/Stun", subtype = 1 },
  shield = lasting { id = 502, EffectName = "Buff_Prefab/Shield", subtype = 2 },
  taunt = lasting { id = 503, EffectName = "Buff_Prefab/Taunt", subtype = 3 },
  empowered = lasting { id = 504, EffectName = "Buff_Prefab/Empower", subtype = 4 },
  weakened = lasting { id = 505, EffectName = "Buff_Prefab/Weaken", subtype = 5 },
  bleed = lasting { id = 506, EffectName = "Buff_Prefab/Bleed", subtype = 6 },
  regen = lasting { id = 507, EffectName = "Buff_Prefab/Regen", subtype = 7 },

  bastion = heroEx { id = 901, animation = "Ex_Prefab/Bastion;0;0;Target" },
  waltz = heroEx { id = 902, animation = "Ex_Prefab/Waltz;0;0;Target" },
  storm = heroEx { id = 903, animation = "Ex_Prefab/Storm;0;0;Target" },
  dawnlight = heroEx { id = 904, animation = "Ex_Prefab/Dawnlight;0;0;Target" },
  conjunction = heroEx { id = 905, animation = "Ex_Prefab/Conjunction;0;0;Target" },
  anvilfall = heroEx { id = 906, animation = "Ex_Prefab/Anvilfall;0;0;Target" },
  eclipse = fieldEx { id = 907, animation = "Ex_Prefab/Eclipse", end_position = "-50,0,0" },
  lastEmber = fieldEx { id = 908, animation = "Ex_Prefab/LastEmber", endtime = 2 },
}

return { columns = columns, byName = byName }
