-- The story's chapters. `script` is the module with the lines; it, the picture and the music of an `extra` chapter are there
-- only after the download in Core/Extras.
return {
  {
    id = 1, name = "The Last Lanterns",
    summary = "The falls are going dark, night by night. Six friends meet at the valley gate to find out why.",
    script = "Data/Prologue", picture = "builtin:Backdrops/grove.png", music = "Title", gems = 60,
  },
  {
    id = 2, name = "The Sleeping Peak",
    summary = "The road ends at the head of the falls, where the mountain has something to say.",
    script = "Chronicle/Summit", picture = "Chronicle/summit.png", music = "Summit", gems = 120, extra = true,
  },
}
