-- The first module: publishes what the host's chunks call, starts the managers, and opens the game.
_G.Event = require "Core/Event"
_G.EID = require "Core/EID"
_G.UID = require "UI/UID"
_G.UILayerLv = require "UI/UILayerLv"
_G.MgrUI = require "UI/MgrUI"

local MANAGERS = {
  "CMgrTimer", "CMgrPool", "CMgrRes", "CMgrLanguage", "CMgrAudio", "CMgrScene", "CMgrStory", "CMgrCamera", "CMgrUI",
  "CMgrNet", "CMgrChatNet", "CMgrSdk",
}
for _, manager in ipairs(MANAGERS) do Host[manager].Instance:Init() end
Host.CMgrPool.Instance:Setup()

for id, row in ipairs(require "Data/Texts") do
  Host.CMgrLanguage.Creat_Id_Data(id, row.key, row.text, row.text, row.text)
end

require("Core/Sound").registerSheets()
require("Data/Options").restore()
MgrUI.Init()

MgrUI.Open(UID.Title)
