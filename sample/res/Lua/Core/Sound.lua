local Sound = {}

local SHEETS = { "Audio/ui.acb", "Audio/fight.acb", "Audio/story.acb", "Audio/role/voices.acb" }
local MUSIC_VOLUME, MUSIC_FADE = 0.7, 1

function Sound.registerSheets()
  for _, sheet in ipairs(SHEETS) do Host.CMgrAudio.Instance:AddCueSheet(sheet) end
end

function Sound.play(cue)
  Host.CMgrAudio.Instance:PlayEffect(cue, 1, 0, false, 0, 0, "UI")
end

-- A piece that is already playing goes on undisturbed.
function Sound.music(name)
  Host.CMgrAudio.Instance:PlayBGM(name, MUSIC_VOLUME, 0, true, MUSIC_FADE, MUSIC_FADE, "Music")
end

return Sound
