-- The skills, by id. A role's row lists its own; docs/sample-battle.md explains the columns.

local Codes = require "Battle/Rules/Codes"

local When, Effect = Codes.When, Codes.Effect
local On, Type = Host.Skill_Object_Type, Host.Enum_Skilltype2

local rows = {
  -- Aldric
  {
    id = 100101, name = "Bulwark", text = "Begins the battle behind a shield.", icon = "shield",
    when = When.BattleStart, on = On.Self, type = Type.Shield, turns = 3, effects = { { Effect.Shield, "wfmaxhp*0.15" } },
  },
  {
    id = 100102, name = "Taunt", text = "After every second attack, foes must strike him for a turn.", icon = "taunt",
    when = When.AfterAttack, on = On.Self, type = Type.Taunt, turns = 1, rest = 2, effects = { { Effect.Taunt } },
  },
  {
    id = 100103, name = "Riposte", text = "Strikes back at a foe who comes close.",
    when = When.AfterHit, on = On.Enemy, type = Type.Counterattack, condition = "29", rest = 1,
    effects = { { Effect.Damage, "wfgj*0.9*(1-dffy)" } },
  },
  {
    id = 100109, name = "Bastion of Dawn", label = "Bastion", text = "Shields every ally.", icon = "shield",
    when = When.Ex, on = On.AllWe, type = Type.Shield, turns = 3, rest = 3, effects = { { Effect.Shield, "wfmaxhp*0.16" } },
  },

  -- Sera
  {
    id = 100201, name = "Oath", text = "Raises her attack. When she falls, the next ally takes up the oath.", icon = "attack_up",
    when = When.BattleStart, on = On.Self, type = Type.AbtEnhance, turns = 99, effects = { { Effect.AttackPassedOn, "0.2" } },
  },
  {
    id = 100202, name = "Bleed", text = "Her cuts go on hurting for two turns.", icon = "bleed", harmful = true,
    when = When.AfterAttack, on = On.Enemy, type = Type.ContinuousDamage, turns = 2,
    effects = { { Effect.DamageEachTurn, "wfgj*0.2" } },
  },
  {
    id = 100209, name = "Crimson Waltz", text = "A flurry of cuts on the nearest foe.",
    when = When.Ex, on = On.Near_Enemy, rest = 2, effects = { { Effect.Damage, "wfgj*2.6*(1-dffy)" } },
  },

  -- Kestrel
  {
    id = 100301, name = "Keen Eye", text = "Her critical hits deal more.", icon = "crit_up",
    when = When.BattleStart, on = On.Self, type = Type.AbtEnhance, turns = 99, effects = { { Effect.CritDamage, "0.3" } },
  },
  {
    id = 100309, name = "Feather Storm", text = "Arrows rain on every foe.",
    when = When.Ex, on = On.AllEnemy, rest = 4, effects = { { Effect.Damage, "wfgj*2.2*(1-dffy)" } },
  },

  -- Mira
  {
    id = 100401, name = "Lend a Flame", text = "Whoever she heals carries an ember for two turns.",
    when = When.Support, on = On.We, effects = { { Effect.Grant, "100402" } },
  },
  {
    id = 100402, name = "Ember", text = "The ember heals its bearer after each hit.", icon = "regen",
    when = When.granted(When.AfterHit), on = On.Self, type = Type.Recovery, lent = 2,
    effects = { { Effect.Heal, "wfmaxhp*0.04" } },
  },
  {
    id = 100408, name = "Rekindle", text = "Calls a fallen ally back.",
    when = When.Ex, on = On.Near_Dead, type = Type.Resurrection, rest = 3, effects = { { Effect.Revive, "dfmaxhp*0.5" } },
  },
  {
    id = 100409, name = "Dawnlight", text = "Heals every ally.",
    when = When.Ex, on = On.AllWe, type = Type.Recovery, rest = 4, effects = { { Effect.Heal, "wfgj*wfzyl*1.2" } },
  },

  -- Orin
  {
    id = 100501, name = "Sunder", text = "His stars crack armour.", icon = "defence_down", harmful = true,
    when = When.AfterAttack, on = On.Enemy, type = Type.AbtWeaken, turns = 2, effects = { { Effect.Defence, "-0.15" } },
  },
  {
    id = 100509, name = "Conjunction", text = "The planets align over every foe.",
    when = When.Ex, on = On.AllEnemy, rest = 4, effects = { { Effect.Damage, "wfgj*2*(1-dffy/2)" } },
  },

  -- Brann
  {
    id = 100601, name = "Stun", text = "Every second blow costs its target a turn.", icon = "stun", harmful = true,
    when = When.AfterAttack, on = On.Enemy, type = Type.Vertigo, turns = 1, rest = 2, condition = "29",
    effects = { { Effect.Stun } },
  },
  {
    id = 100608, name = "Last Ember", text = "Rises for one more blow when he falls.",
    when = When.ExOnDeath, on = On.Near_Enemy, effects = { { Effect.Damage, "wfgj*2*(1-dffy)" } },
  },
  {
    id = 100609, name = "Anvilfall", text = "Shatters the ground under the nearest foes.",
    when = When.Ex, on = On.Near_Enemy, rest = 3, effects = { { Effect.Damage, "wfgj*2.4*(1-dffy)" } },
  },

  -- The Gloam
  {
    id = 200101, name = "Frenzy", text = "Grows fiercer when badly hurt.", icon = "attack_up",
    when = When.AfterHit, on = On.Self, type = Type.AbtEnhance, turns = 2, rest = 2, condition = "3<5000",
    effects = { { Effect.Attack, "0.3" } },
  },
  {
    id = 200201, name = "Cold Iron", text = "Begins the battle behind a shield.", icon = "shield",
    when = When.BattleStart, on = On.Self, type = Type.Shield, turns = 3, effects = { { Effect.Shield, "wfmaxhp*0.2" } },
  },
  {
    id = 200301, name = "Moth Dust", text = "Saps the strength of its target.", icon = "attack_down", harmful = true,
    when = When.AfterAttack, on = On.Enemy, type = Type.AbtWeaken, turns = 2, effects = { { Effect.Attack, "-0.25" } },
  },
  {
    id = 300101, name = "Bedrock", text = "Cannot be stunned.", icon = "defence_up",
    when = When.BattleStart, on = On.Self, type = Type.Immune, turns = 99, effects = { { Effect.StunImmunity } },
  },
  {
    id = 300102, name = "Wrath", text = "Strikes harder below half its health.", icon = "attack_up",
    when = When.AfterHit, on = On.Self, type = Type.AbtEnhance, turns = 99, rest = 99, condition = "3<5000",
    effects = { { Effect.Attack, "0.35" } },
  },
  {
    id = 300109, name = "Eclipse", text = "Darkness falls on every foe.",
    when = When.Ex, on = On.AllEnemy, rest = 3, effects = { { Effect.Damage, "wfgj*0.8*(1-dffy)" } },
  },
}

local Skills = {}
for _, row in ipairs(rows) do Skills[row.id] = row end

return Skills
