local Flow = require "Core/Flow"
local Sound = require "Core/Sound"
local Reply = require "Net/Reply"
local Session = require "Net/Session"

local Title = require("UI/Screen"):extend()

function Title:onOpen()
  Sound.music "Title"
  self:setText("Version", "Version " .. Host.App.Settings.Version)
  self:onClick("Server", function()
    self:findServers(function(names) MgrUI.Open(UID.Servers, names) end)
  end)
  self:onClick("Enter", function() Reply.busy(self, function() self:enter() end) end)
  self:findServers(function() end)
end

function Title:findServers(onFound)
  self:run(function()
    local names = Session.servers()
    self:showServer()
    if #names > 0 then onFound(names) end
  end)
end

function Title:showServer()
  local isKnown = #Host.CMgrNet.Instance._serverList > 0
  self:setText("Server/Name", isKnown and Session.serverName() or "No server found")
  self:setColor("Server/Lamp", isKnown and "#8fe3d0" or "#e8683f")
end

Title.onResume = Title.showServer

function Title.enter()
  local isConnected, problem = Session.connect()
  if isConnected then return Flow.home() end

  Sound.play "deny"
  MgrUI.Open(UID.Question, {
    title = "The road is dark",
    text = problem .. "\nOnly the chat and the shop need a server.",
    yes = "Play offline",
    no = "Back",
    onYes = Flow.home,
  })
end

function Title.onBack()
  MgrUI.Open(UID.Question, {
    title = "Leave the valley?", text = "The lanterns will wait.", yes = "Leave", no = "Stay", onYes = Host.App.Quit,
  })
end

return Title
