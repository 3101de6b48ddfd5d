-- What the player owns, kept in the preferences. Every change raises EID.PlayerChanged.
local json = require "rapidjson"

local Player = {}

local KEY = "player"
local NEWCOMER = { name = "Lantern-bearer", gold = 1200, gems = 900 }

local isReadable, saved = pcall(json.decode, Host.Preferences.GetString(KEY, "{}"))
local values = isReadable and type(saved) == "table" and saved or {}

-- A value is a text, a number, a flag or a table of those; one that was never set is nil.
function Player.get(name)
  if values[name] == nil then return NEWCOMER[name] end
  return values[name]
end

function Player.set(name, value)
  values[name] = value
  Host.Preferences.SetString(KEY, json.encode(values))
  Event.Go(EID.PlayerChanged)
end

-- The currency is "gold" or "gems".
function Player.earn(currency, amount)
  Player.set(currency, Player.get(currency) + amount)
end

-- False, with nothing taken, when there is not enough.
function Player.spend(currency, amount)
  if Player.get(currency) < amount then return false end
  Player.earn(currency, -amount)
  return true
end

return Player
