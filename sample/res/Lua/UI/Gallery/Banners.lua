local Sound = require "Core/Sound"
local View = require "UI/View"

local Banners = require("UI/Gallery/Page"):extend()

local NOTICES = {
  "The night market opens at the old well. Lanterns are half price for travellers!",
  "The ferry to Hollow Ford runs late tonight. Mind the moths on the crossing.",
  "A comet is due over the valley. Wish on it before it fades.",
}
local PARTIES = { { "To the mothwood", 75 }, { "Up the falls", 40 }, { "The salt road", 110 } }
local MOST_PARTIES = 3
local HEROES = {
  { "Wren", 12, 3, 3, 1, "Wren" },
  { "Corvin", 27, 5, 4, 2, "Corvin" },
  { "Ashe", 40, 8, 5, 4, "Ashe" },
}
local TALK = {
  { "other", "Well met, traveller!" },
  { "self", "Is the falls road safe?" },
  { "other", "Safe enough, if you keep your lantern lit." },
  { "self", "Then I'm off. Thanks!" },
}

function Banners:onOpen()
  self:describe {
    Carousel = { "Carousel", "Two pictures take turns.", "AdvertiseAutoMove" },
    Crier = { "Town crier", "A notice runs through and reports.", "NoticeMove" },
    Expeditions = { "Expeditions", "Each row calls its script every second.", "LoopExpeditionItem, GroupResize" },
    Hero = { "Hero card", "Portrait, levels, stars and calling.", "CUIStart" },
    Parley = { "Parley", "Bubbles that fit what is said.", "ChatBound" },
    Relic = { "Relic frame", "A frame takes its picture's size.", "SkillBound" },
  }
  self:showCrier()
  self:showExpeditions()
  self:showHero()
  self:showParley()
  self:showRelic()
end

function Banners:showCrier()
  local crier, heard, next = self:get("Crier/Stage", Host.NoticeMove), 0, 1
  self:setText("Heard", "Notices heard: 0")
  crier:BindFinish(function()
    heard = heard + 1
    self:setText("Heard", "Notices heard: " .. heard)
  end)
  self:onClick("Announce", function()
    self:setText("Line", NOTICES[next])
    next = next % #NOTICES + 1
  end)
end

function Banners:showExpeditions()
  local list, pattern, sent = self:find("Parties").Transform, self:find "Party", 0
  local function dispatch()
    sent = sent + 1
    local party, row = pattern:Copy(list), PARTIES[(sent - 1) % #PARTIES + 1]
    local view, left = View.of(party), row[2]
    view:setText("Label", row[1])
    party:SetActive(true)
    party:GetComponent(Host.LoopExpeditionItem):Register(function()
      if left == 0 then return end
      left = left - 1
      view:setText("Value", left == 0 and "Back!" or ("%d:%02d"):format(left // 60, left % 60))
      if left == 0 then Sound.play "confirm" end
    end)
    if list.ChildCount > MOST_PARTIES then list:GetChild(0).SceneObject:Destroy() end
  end
  dispatch()
  self:onClick("Dispatch", dispatch)
end

function Banners:showHero()
  local card, shown = self:get("Hero/Stage", Host.CUIStart), 0
  local function next()
    shown = shown % #HEROES + 1
    card:SetAbt(table.unpack(HEROES[shown]))
  end
  next()
  self:onClick("Next", next)
end

function Banners:showParley()
  local bound, line = self:get("Rows", Host.ChatBound), 0
  local function say()
    line = line % #TALK + 1
    local who, words = TALK[line][1], TALK[line][2]
    self:setText(("Rows/%s/Words"):format(who == "other" and "Other" or "Self"), words)
    bound:UpdateTextSize(who)
  end
  say()
  say()
  self:onClick("Talk", say)
end

function Banners:showRelic()
  local frame, relic = self:get("Frame", Host.SkillBound), self:get("Gem", Host.RectTransform)
  local function grow()
    local side = math.random(40, 80)
    relic.SizeDelta = Host.Vector2.new(side, side)
    frame:UpdateSize(function()
      local size = self:get("Frame", Host.RectTransform).SizeDelta
      self:setText("Size", ("The frame is now %d by %d"):format(math.floor(size.x + 0.5), math.floor(size.y + 0.5)))
    end)
  end
  grow()
  self:onClick("Polish", grow)
end

return Banners
