local Player = require "Data/Player"
local Roles = require "Data/Roles"
local Room = require "Net/Chat"

local ChatLine = require("UI/Item").define()

local WIDEST_TEXT, HEADING = 560, 26
local PADDING = Host.Vector2.new(36, 16)

local function faceOf(line)
  for _, id in ipairs(Roles.heroes) do
    if line.user_id == 0 and Roles[id].name == line.name then return ("Role/%d/CircleIcon/cir.png"):format(id) end
  end
  return "builtin:Kit/emblem.png"
end

function ChatLine:show(line)
  local isMine = line.user_id == Room.userId
  local side = isMine and "Mine/" or "Theirs/"
  self:setActive("Mine", isMine)
  self:setActive("Theirs", not isMine)
  self:setSprite(side .. "Face", faceOf(line))
  self:setText(side .. "Name", (isMine and Player.get "name" or line.name) .. "  ·  " .. os.date("%H:%M", line.time))

  -- The height that the text wants depends on the width that it has been given.
  local text, bubble = self:get(side .. "Words", Host.Text), self:get(side .. "Bubble", Host.RectTransform)
  text.Text = line.text
  local width = math.min(math.ceil(text.PreferredWidth) + 2, WIDEST_TEXT)
  bubble.SizeDelta = Host.Vector2.new(width, 0) + PADDING
  bubble.SizeDelta = Host.Vector2.new(width, math.ceil(text.PreferredHeight)) + PADDING
  self:get(".", Host.LayoutElement).PreferredHeight = HEADING + bubble.SizeDelta.y
end

return ChatLine
