-- A chapter's lines. `left` or `right` is the role that speaks from that side; with neither, the narrator does.
-- "[wait]" stops the typing until the player goes on. `action` is played first, and `shake` rocks the stage.
local ALDRIC, SERA, MIRA, ORIN, GLOAMLING = 1001, 1002, 1004, 1005, 2001

return {
  { text = "Long ago a light fell from the sky, and never stopped falling.[wait] The valley called it Glimmerfall." },
  { left = MIRA, text = "Three more lanterns went out last night.[wait] I lit them twice. The flame would not take." },
  { right = ORIN, text = "I have lost eleven stars since the harvest.[wait] Something up on the peak is drinking the light." },
  { right = GLOAMLING, action = "gj", shake = true, text = "Warm...[wait] So warm. Give it to usss." },
  { left = SERA, action = "gj", text = "Back into the dark with you![wait] They have never come this close to the gate." },
  { right = ALDRIC, text = "Then the gate is no longer enough.[wait] We follow the river up, with every lantern we have." },
  { left = MIRA, action = "qh", text = "Stay close to my light, all of you.[wait] It has not failed me yet." },
}
