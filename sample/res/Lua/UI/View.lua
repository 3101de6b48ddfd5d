-- What screens and list items share: an object, and short ways to the children below it.
local Assets = require "Core/Assets"

local View = {}
View.__index = View

function View:extend(class)
  class = class or {}
  class.__index = class
  return setmetatable(class, self)
end

-- A view of any object.
function View.of(object)
  return setmetatable({ object = object }, View)
end

-- The first descendant of that name, at any depth. "Buy/Label" is the label below the buy button, and "." the view's own object.
function View:find(path)
  local found = self.object
  for name in path:gmatch "[^/.]+" do
    found = Host.CQDUIMgr.GetSunUseName(found, name) or error(("'%s' has no '%s'"):format(self.object.Name, path), 2)
  end
  return found
end

function View:get(path, class)
  return self:find(path):GetComponent(class) or error(("'%s' lacks the component %s"):format(path, class), 2)
end

function View:setText(path, text)
  self:get(path, Host.TextGraphic).Text = tostring(text)
end

function View:setActive(path, isActive)
  self:find(path):SetActive(isActive and true or false)
end

-- The colour is a text such as "#f2b84b".
function View:setColor(path, color)
  self:get(path, Host.Graphic).Color = Host.Tools.GetPColor(color)
end

function View:setSprite(path, spritePath)
  self:get(path, Host.Image).Sprite = Assets.load(Host.Sprite, spritePath)
end

function View:setIcon(path, iconName)
  self:setSprite(path, "builtin:Kit/Icons/" .. iconName .. ".png")
end

function View:onClick(path, action)
  Host.UIEvent.LuaClick(self:find(path), function() action() end)
end

-- Shows one item for each row. The list's first child is the inactive pattern, which carries a UITemplate; see UI/Item.
-- An item keeps the onSelect that it was first given. Returns the items' script objects.
function View:fill(path, rows, onSelect)
  local list, items = self:find(path).Transform, {}
  for index = 1, math.max(#rows, list.ChildCount - 1) do
    local object = index < list.ChildCount and list:GetChild(index).SceneObject or list.FirstChild.SceneObject:Copy(list)
    object:SetActive(index <= #rows)
    if index <= #rows then
      local template = object:GetComponent(Host.UITemplate)
      template:CheckSortingOrder(object)
      template:BindSelect(onSelect)
      template:UpdateIndex(rows, index)
      items[index] = template.LuaTemplate
    end
  end
  return items
end

return View
