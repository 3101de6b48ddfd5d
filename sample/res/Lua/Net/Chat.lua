-- The chat room, on a connection of its own that stays once it has been opened. Every new line raises EID.ChatChanged.
local Link = require "Net/Link"
local Session = require "Net/Session"

local LINES_KEPT = 40

local Chat = { lines = {} }

local manager = Host.CMgrChatNet.Instance
local link = Link.new(manager, manager.ConnectChatServer, {
  History = function(history)
    Chat.lines = history.lines
    Event.Go(EID.ChatChanged)
  end,
  Line = function(line)
    table.insert(Chat.lines, line)
    if #Chat.lines > LINES_KEPT then table.remove(Chat.lines, 1) end
    Event.Go(EID.ChatChanged)
  end,
})

local function enter()
  local isConnected, problem = Session.connect()
  if not isConnected then return problem end
  Chat.userId = Session.welcome.user_id
  return select(2, link:open(Session.chatGate, Session.token))
end

function Chat.connect()
  return link:ensure(enter)
end

function Chat.say(text)
  local isConnected, problem = Chat.connect()
  if not isConnected then return nil, problem end
  return link:request("Say", { text = text })
end

return Chat
