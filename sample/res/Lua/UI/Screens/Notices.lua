-- A shipped web page. The page view lies over all screens, so it comes when this one has opened and goes before it closes.
local Task = require "Core/Task"

local Notices = require("UI/Screen"):extend()

local Action = Host.WebView.BtnType
local BROWSER_START_SECONDS = 6

function Notices:onOpen()
  self:setTitle "Notices"
  self.web = self:get("Page", Host.WebView)
  for button, action in pairs { Previous = Action.Back, Next = Action.Forward } do
    self:onClick(button, function() self.web:BtnMgr(action) end)
  end
end

function Notices:onShown()
  local page = self:get("Page", Host.RectTransform)
  local low, high = page:LocalToScreen(page.Rect.Min), page:LocalToScreen(page.Rect.Max)
  local function pixels(length) return math.floor(length + 0.5) end
  self.web:SetMargins(
    pixels(low.x), pixels(Host.Screen.Height - high.y), pixels(Host.Screen.Width - high.x), pixels(low.y), false)
  self.web:OnInitWeb()

  -- This text shows only for as long as no page covers it.
  self:run(function()
    Task.wait(BROWSER_START_SECONDS)
    self:setText("Status", "The notice board is a web page, and needs Chromium to be installed.")
  end)
end

Notices.onResize = Notices.onShown

function Notices:onClose()
  self.web:BtnMgr(Action.Del)
end

return Notices
