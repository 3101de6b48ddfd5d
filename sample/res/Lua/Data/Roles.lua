-- The cast, by role id. `Roles.order` lists all ids, and `Roles.heroes` the player's in the order in which they act.
--
-- defence, crit and dodge are fractions. `target` is a target mode of CAddSkill.SleTarget: 1 the front of the row, 3 its back.
-- `splash` lists further cells that an attack reaches, as { columns behind the target, rows beside it }.
-- `formula` is what a normal attack deals, or heals for a support role. `cell` is a hero's place in the default formation.

local DEFENCE, ATTACK, FIREPOWER, SUPPORT = 1, 2, 3, 4

local Roles = {
  order = {},
  heroes = { 1001, 1002, 1003, 1006, 1005, 1004 },
  occupations = {
    [DEFENCE] = { name = "Defence", color = "#5aa2f0" },
    [ATTACK] = { name = "Attack", color = "#e8584f" },
    [FIREPOWER] = { name = "Firepower", color = "#a879f0" },
    [SUPPORT] = { name = "Support", color = "#5fd39a" },
  },
  DEFENCE = DEFENCE, ATTACK = ATTACK, FIREPOWER = FIREPOWER, SUPPORT = SUPPORT,
}

local rows = {
  {
    id = 1001, name = "Aldric", title = "Warden of the Gate", occupation = DEFENCE,
    description = "The last knight of the valley gate. He draws the blows meant for others, and answers them.",
    hp = 2600, attack = 210, defence = 0.3, crit = 0.05, dodge = 0,
    attackName = "Mace Blow", formula = "wfgj*(1-dffy)",
    skills = { 100101, 100102, 100103, 100109 }, cell = { 6, 2 },
  },
  {
    id = 1002, name = "Sera", title = "The Red Ribbon", occupation = ATTACK,
    description = "A duellist who never strikes the same way twice. Her oath outlives her.",
    hp = 1500, attack = 330, defence = 0.1, crit = 0.3, dodge = 0.2,
    attackName = "Crescent Cut", formula = "wfgj*(1-dffy)",
    skills = { 100201, 100202, 100209 }, cell = { 5, 1 },
  },
  {
    id = 1003, name = "Kestrel", title = "Eye of the Wood", occupation = FIREPOWER, ranged = true,
    description = "She draws for one turn and looses in the next. Her arrow does not stop at the first foe.",
    hp = 1300, attack = 320, defence = 0.05, crit = 0.25, dodge = 0.15,
    attackName = "Piercing Shot", formula = "wfgj*2*(1-dffy)", splash = { { 1, 0 }, { 2, 0 }, { 3, 0 } },
    skills = { 100301, 100309 }, cell = { 3, 1 },
  },
  {
    id = 1004, name = "Mira", title = "Keeper of the Lantern", occupation = SUPPORT, ranged = true,
    description = "Her lantern mends whoever is hurt the most, and can call the fallen back.",
    hp = 1500, attack = 200, defence = 0.1, crit = 0.1, dodge = 0.05, support = 1.6,
    attackName = "Mending Light", formula = "wfgj*wfzyl",
    skills = { 100401, 100402, 100408, 100409 }, cell = { 1, 2 },
  },
  {
    id = 1005, name = "Orin", title = "The Last Astronomer", occupation = FIREPOWER, ranged = true,
    description = "He charts the stars that the Gloam has hidden, and drops them on its back ranks.",
    hp = 1250, attack = 300, defence = 0.05, crit = 0.15, dodge = 0.05,
    attackName = "Falling Star", formula = "wfgj*1.8*(1-dffy)", target = 3, splash = { { 0, 1 }, { 0, -1 } },
    skills = { 100501, 100509 }, cell = { 2, 3 },
  },
  {
    id = 1006, name = "Brann", title = "Smith of Emberford", occupation = ATTACK,
    description = "What his hammer does not break, it leaves reeling. He does not go quietly.",
    hp = 1700, attack = 300, defence = 0.15, crit = 0.1, dodge = 0,
    attackName = "Hammerfall", formula = "wfgj*1.1*(1-dffy)", splash = { { 0, 1 }, { 0, -1 } },
    skills = { 100601, 100608, 100609 }, cell = { 4, 3 },
  },
  {
    id = 2001, name = "Gloamling", title = "Scrap of the Dark", occupation = ATTACK, monster = true,
    description = "Small, quick and never alone.",
    hp = 560, attack = 300, defence = 0, crit = 0.15, dodge = 0.15,
    attackName = "Rend", formula = "wfgj*(1-dffy)",
    skills = { 200101 },
  },
  {
    id = 2002, name = "Husk", title = "Hollow Sentry", occupation = DEFENCE, monster = true,
    description = "Armour that still keeps a watch, long after its wearer has gone.",
    hp = 1000, attack = 280, defence = 0.25, crit = 0.05, dodge = 0,
    attackName = "Cleave", formula = "wfgj*(1-dffy)", splash = { { 1, 0 } },
    skills = { 200201 },
  },
  {
    id = 2003, name = "Mothwitch", title = "Drinker of Light", occupation = FIREPOWER, monster = true, ranged = true,
    description = "Drawn to lanterns, and to those who hide behind their friends.",
    hp = 480, attack = 290, defence = 0.05, crit = 0.1, dodge = 0.1,
    attackName = "Gloam Bolt", formula = "wfgj*1.8*(1-dffy)", target = 3,
    skills = { 200301 },
  },
  {
    id = 3001, name = "Umbral Colossus", title = "Heart of the Gloam", occupation = ATTACK, monster = true, ranged = true,
    boss = true,
    description = "The mountain that stood up when the light went out.",
    hp = 7600, attack = 880, defence = 0.2, crit = 0.1, dodge = 0,
    attackName = "Landslide", formula = "wfgj*1.3*(1-dffy)",
    splash = { { 1, -1 }, { 1, 0 }, { 1, 1 }, { 2, -1 }, { 2, 0 }, { 2, 1 }, { 0, -1 }, { 0, 1 } },
    skills = { 300101, 300102, 300109 },
  },
}

for index, row in ipairs(rows) do Roles[row.id], Roles.order[index] = row, row.id end

return Roles
