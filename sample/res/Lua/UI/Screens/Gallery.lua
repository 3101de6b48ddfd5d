-- Every widget at work, a page for each family. See Data/Gallery.
local Assets = require "Core/Assets"
local pages = require "Data/Gallery"

local Gallery = require("UI/Screen"):extend()

function Gallery:onOpen()
  self:setTitle "Gallery"
  self.tabs = self:fill("Tabs", pages, function(row) self:turnTo(row) end)
  self:turnTo(pages[1])
end

function Gallery:turnTo(row)
  for _, tab in ipairs(self.tabs) do tab:setChosen(tab.row == row) end
  if self.page then
    self.page:close()
    self.page.object:SetActive(false)
    self.page.object:Destroy()
  end

  local object = Assets.create(("UI/Gallery/%s.prefab"):format(row.name), self:find("Sheet").Transform)
  object.Name = row.name
  object:GetComponent(Host.UITemplate):CheckSortingOrder(object)
  Host.Tools.ReSize(object)
  self.page = setmetatable({ object = object, cleanUps = {} }, require("UI/Gallery/" .. row.name))
  self.page:onOpen()
end

function Gallery:onBack()
  if not self.page:onBack() then self:close() end
end

function Gallery:onClose()
  self.page:close()
end

return Gallery
