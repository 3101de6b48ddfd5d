-- The trail of stages, and two pages about the chosen one.
local Campaign = require "Data/Campaign"
local Progress = require "Battle/Progress"
local Sound = require "Core/Sound"
local Stages = require "Data/Stages"

local CheckPoints = require("UI/Screen"):extend()

local SCROLL_SECONDS = 0.4
local TABS = { "BriefingTab", "FoesTab" }
local GOALS = { "Win the battle", "Lose at most one hero", "Lose no hero" }

function CheckPoints:onOpen(stageId)
  self.scroller = self:get(".", Host.UIBattleChooseScroll)
  self.pager = self:get(".", Host.UIBattleChooseBtn)

  local stages = {}
  for index, id in ipairs(Stages.order) do stages[index] = Stages[id] end
  self.cards = self:fill("Cards", stages, function(stage) self:choose(stage, SCROLL_SECONDS) end)
  self.scroller:SetScrollContent(self:find "Trail", self:find "Cards")
  Host.Tools.ForceRebuildLayout(self:find "Cards")
  self:choose(Stages[stageId], 0)

  for page, tab in ipairs(TABS) do self:onClick(tab, function() self:turnTo(page) end) end
  self:turnTo(1)
  self:onClick("Explore", function() self:explore() end)
end

function CheckPoints:choose(stage, seconds)
  self.stage = stage
  for _, card in ipairs(self.cards) do
    card:setActive("Chosen", card.row == stage)
    if card.row == stage then self.scroller:CheckPointScrollAim(card.object, self:find "Cards", seconds, Host.Ease.OutCubic) end
  end

  local goals = {}
  for count, text in ipairs(GOALS) do goals[count] = { text = text, isMet = Progress.stars(stage.id) >= count } end
  self:fill("Goals", goals)
  self:fill("Foes", stage.enemies)

  local mode = stage.boss and "World boss" or ("Level %d  ·  %d foes"):format(stage.level, #stage.enemies)
  self.pager:CheckPointEnterImgUpdate(mode, stage.name, self:find "StageName", self:find "Mode")
  self:setTitle(Stages.chapters[stage.chapter].name)
  self:setText("Description", stage.description)
  self:setText("Explore/Label", Campaign.isOpen(stage.id) and "Explore" or "Locked")
  self:setColor("Explore", Campaign.isOpen(stage.id) and "#ffffff" or "#8d8fb0")
end

function CheckPoints:turnTo(page)
  if self.pager.IsPanelMove then return end
  self.pager:PanelDoMove(self:find "Pages", page)
  for other, tab in ipairs(TABS) do
    self:setColor(tab, other == page and "#ffffff" or "#6a6f9c")
    self:setColor(tab .. "/Label", other == page and "#f4efe2" or "#a9b0d6")
  end
end

function CheckPoints:explore()
  if Campaign.isOpen(self.stage.id) then
    Sound.play "confirm"
    MgrUI.Open(UID.Explore, self.stage)
  else
    Sound.play "deny"
    MgrUI.Toast "Win the stage before this one first."
  end
end

return CheckPoints
