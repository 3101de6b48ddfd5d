-- The second chapter, which arrives with the extra content. Data/Prologue explains the lines.
local KESTREL, MIRA, ORIN, BRANN, COLOSSUS = 1003, 1004, 1005, 1006, 3001

return {
  { text = "They climbed for nine nights.[wait] On the tenth, the river of light was no wider than a thread." },
  { left = KESTREL, text = "The trail ends here.[wait] No tracks, no birds. And those are not trees on the ridge." },
  { right = BRANN, text = "I know stone, lass.[wait] Stone does not breathe." },
  { right = COLOSSUS, action = "gj", shake = true,
    text = "A thousand years your light has run across my face.[wait] I only wished to sleep." },
  { left = ORIN, text = "So the Gloam is its dream![wait] It pulls the dark over itself like a blanket, and us along with it." },
  { left = MIRA, text = "Our children have never seen a dawn.[wait] Let it come, and we will build you a roof." },
  { right = COLOSSUS, shake = true, text = "Small hands make small promises.[wait] Show me that yours can keep one." },
  { left = BRANN, action = "qh", text = "Ha! I have been hoping it would say that.[wait] Lanterns high, everyone!" },
}
