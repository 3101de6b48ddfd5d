-- The base of the gallery's pages. A page is a small screen: it has onOpen and onClose, and `run`, `on` and `defer` end with it.
local Page = require("UI/Screen"):extend()

-- Labels the cards: { CardName = { heading, caption, the classes on show } }.
function Page:describe(cards)
  for name, texts in pairs(cards) do
    self:setText(name .. "/Heading", texts[1])
    self:setText(name .. "/Caption", texts[2])
    self:setText(name .. "/Classes", texts[3])
  end
end

-- Many widgets start over when they are shown.
function Page:replay(path)
  self:setActive(path, false)
  self:setActive(path, true)
end

-- Escape and the button "Back" ask the page first. True: it has gone back a step of its own.
function Page.onBack()
  return false
end

function Page:close()
  self.isClosed = true
  for _, cleanUp in ipairs(self.cleanUps) do cleanUp() end
  self:onClose()
end

return Page
