-- One connection to a peer, in the messages of Proto/ProtoAll.proto. What can fail returns nil and a reason, and is for tasks.
local pb = require "pb"
local Task = require "Core/Task"
local Reply = require "Net/Reply"

assert(pb.loadfile(Host.CMgrRes.Instance:LoadProtoFile "ABOriginal/Proto/ProtoAll.bytes"))

local Link = {}
Link.__index = Link

local LOST = "The connection to the server is lost."

local function idOf(name)
  return pb.enum("glimmer.Id", name:upper())
end

local function nameOf(id)
  local name = pb.enum("glimmer.Id", id)
  return name and name:sub(1, 1) .. name:sub(2):lower()
end

-- `connect` is the manager's method for that. `listeners` has, by name, a function for each message that comes unasked.
function Link.new(manager, connect, listeners)
  return setmetatable({ manager = manager, connect = connect, listeners = listeners, waiting = {}, lastTag = 0 }, Link)
end

-- Connects and enters with a login's token. Returns the peer's greeting.
function Link:open(gate, token)
  local isConnected = Reply.await(function(done)
    self.connect(self.manager, gate, done)
    self.manager:RegisterReceive(function(id, tag, _, body) self:receive(nameOf(id), tag, body) end)
  end)
  if not isConnected then return nil, "The server cannot be reached." end

  local greeting, problem = self:request("Enter", { token = token })
  self.isOpen = greeting ~= nil
  if self.isOpen then self.manager:OpenHeartbeat(idOf "Heartbeat", 0, 0, "", function() self:close() end) end
  return greeting, problem
end

function Link:close()
  self.isOpen = false
  self.manager:CloseSocket()
end

-- Returns the reply. The host never reports a lost connection, so a failed send or a missing reply is the only sign of one.
function Link:request(name, message)
  self.lastTag = self.lastTag + 1
  local tag = self.lastTag
  local replyName, reply = Reply.await(function(done)
    self.waiting[tag] = done
    self.manager:SendReq(idOf(name), tag, 0, pb.encode("glimmer." .. name, message), done)
  end)
  self.waiting[tag] = nil

  if not replyName then
    self:close()
    return nil, LOST
  end
  if replyName == "Refusal" then return nil, reply.reason end
  return reply
end

function Link:receive(name, tag, body)
  if not name then return end
  local message = pb.decode("glimmer." .. name, body)
  if self.listeners[name] then self.listeners[name](message) end
  if self.waiting[tag] then self.waiting[tag](name, message) end
end

-- Makes sure that the link is open, by running `opening` unless that is under way. It goes on when the asking task is cancelled.
function Link:ensure(opening)
  if self.isOpen then return true end
  if not self.opening or self.opening:isDone() then
    self.opening = Task.run(function() self.problem = opening() end)
  end
  Task.waitUntil(function() return self.opening:isDone() end)
  return self.isOpen, self.problem
end

return Link
