local Task = require "Core/Task"

local Lists = require("UI/Gallery/Page"):extend()

local MONTHS = {
  "January", "February", "March", "April", "May", "June",
  "July", "August", "September", "October", "November", "December",
}
local QUEST_NAMES = { "Lost lantern", "Moth hunt", "The ferryman's coin", "Herbs by the mill", "Ward the gate" }
local QUESTS_PER_PAGE, LAST_PAGE = 10, 4
-- The listener counts in rows of 100 units below a view of 650: three of those a page ask for the next page
-- a little before the end of ours, which are ten rows of 40.
local LISTENED_ROWS_PER_PAGE = 3
local SATCHEL = {
  { name = "Weapons", icon = "battle", items = { "Moonsteel blade", "Ash bow", "Thorn spear", "Lantern mace", "Tide dagger" } },
  { name = "Armour", icon = "lock", items = { "Moth-wing cloak", "Ferryman's coat", "Ward helm", "Reed greaves" } },
  { name = "Potions", icon = "flask", items = { "Dusk tonic", "Ember draught", "Glimmer oil", "Sleep moss", "River salt" } },
}
local ROW = 40

function Lists:onOpen()
  self:describe {
    Birthday = { "Birthday", "The nearest number glides to the middle.", "AutoCenterParent, AutoCenterView" },
    Postcards = { "Postcards", "Pages that snap into place.", "ScorllViewAutoHandler" },
    Quests = {
      "Quest log", "Fetches the next page; the bar fades at rest.", "UIScrollBarListener, UIScrollHanldeMGR, ScrollToTop",
    },
    Satchel = { "Satchel", "The marker follows the group in view.", "UIScrollCombine" },
  }
  self:showBirthday()
  self:showQuests()
  self:showSatchel()
end

function Lists:showBirthday()
  local picker = self:get("Picker", Host.AutoCenterParent)
  self:onClick("Midsummer", function() picker:SetInitBirthday(6, 21) end)
  self:onClick("NewYear", function() picker:SetInitBirthday(1, 1) end)
  picker:SetInitBirthday(3, 14)
  self:run(function()
    while true do
      self:setText("Chosen", ("%d %s"):format(picker.curSeLectDay, MONTHS[picker.curSelectMoon] or "?"))
      Task.wait()
    end
  end)
end

function Lists:showQuests()
  local rows, pattern = self:find("Quests/Rows").Transform, self:find "Quest"
  local listener = self:get("Quests/Rows", Host.UIScrollBarListener)
  local function fetch(page)
    for number = (page - 1) * QUESTS_PER_PAGE + 1, page * QUESTS_PER_PAGE do
      local quest = pattern:Copy(rows)
      local view = require("UI/View").of(quest)
      view:setText("Label", ("%d. %s"):format(number, QUEST_NAMES[(number - 1) % #QUEST_NAMES + 1]))
      view:setText("Reward", ("%d gold"):format(number * 15))
      quest:SetActive(true)
    end
    self:setText("Fetched", ("Page %d of %d fetched"):format(page, LAST_PAGE))
  end
  listener:AddListener(fetch, LISTENED_ROWS_PER_PAGE, LAST_PAGE)
  listener:TurnOnCurListener()

  local log = self:get("Log", Host.ScrollRect)
  self:onClick("Rewind", function()
    -- ScrollToTop waits for the list's next change after it is enabled.
    self:replay "Top"
    local position = log.VerticalPosition
    log.VerticalPosition = position + (position < 0.5 and 0.002 or -0.002)
  end)
end

function Lists:showSatchel()
  local items, pattern = self:find("Satchel/Items").Transform, self:find "Thing"
  local combine, counts, firstRows = self:get("Satchel/Items", Host.UIScrollCombine), {}, {}
  for group, row in ipairs(SATCHEL) do
    firstRows[group] = items.ChildCount
    for _, name in ipairs(row.items) do
      local thing = pattern:Copy(items)
      local view = require("UI/View").of(thing)
      view:setText("Label", name)
      view:setIcon("Icon", row.icon)
      thing:SetActive(true)
    end
    counts[group] = tostring(#row.items)
    self:onClick(row.name, function()
      local shelf = self:get("Shelf", Host.ScrollRect)
      shelf.Velocity = Host.Vector2.new(0, 0)
      shelf.Content.AnchoredPosition = Host.Vector2.new(0, firstRows[group] * ROW + (group > 1 and 1 or 0))
    end)
  end
  combine.ItemScrollInfoList = counts
end

return Lists
