-- The exploration maps, in the order of the stages. The top line is the farthest row.
local Maps = { SIZE = 9 }

-- The pictures among which a tile's is picked.
local GRASS, ROAD, WATER = { "turf", "grass", "flowers" }, { "road" }, { "water" }

Maps.legend = {
  ["."] = { ground = GRASS },
  ["="] = { ground = ROAD },
  ["~"] = { ground = WATER, isBlocked = true },
  T = { ground = GRASS, prop = "pines", isBlocked = true },
  o = { ground = GRASS, prop = "rocks", isBlocked = true },
  L = { ground = GRASS, prop = "lantern", isBlocked = true },
  ["$"] = { ground = GRASS, prop = "chest" },
  ["@"] = { ground = ROAD, isStart = true },
  E = { ground = ROAD, prop = "gloam", isEncounter = true },
}

Maps.layouts = {
  {
    "  TT.~.T ",
    " T$..~L..",
    "T..T.~.=E",
    "..o..~.=.",
    ".L======o",
    "..=..~~..",
    "T.=.o.~.T",
    "@==...~. ",
    " ..T..~  ",
  },
  {
    " T.o  TT ",
    "T...  ..T",
    ".=====~.E",
    ".=.L =~.=",
    "o=.  ===.",
    ".=T  ~L..",
    ".=..~~..o",
    "@=.o~..$ ",
    " ...~.T  ",
  },
  {
    " TT.TT.T ",
    "T$..T.L..",
    "T.T..===E",
    "..TT.=TT.",
    "L.===L..T",
    "..=~====.",
    "T.=~~.T..",
    "@==.~..o ",
    " .T.~T.  ",
  },
  {
    "  T.TTT  ",
    " ...o.L..",
    "T.===T.=E",
    "..=T=..=.",
    "o.=T====T",
    "..=.~~L..",
    "L.=.~..T.",
    "@==T~.$..",
    " ...~..  ",
  },
  {
    "   o.oo  ",
    "  o$...o ",
    " o..o..E.",
    " ..  o.=L",
    "o.=====. ",
    "..=L   o ",
    "o.=.o    ",
    "@==..o   ",
    " .o.     ",
  },
}

return Maps
