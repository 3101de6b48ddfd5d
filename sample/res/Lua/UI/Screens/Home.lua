local Menu = require "Data/Menu"
local Player = require "Data/Player"
local Progress = require "Battle/Progress"
local Stages = require "Data/Stages"
local bindPurse = require "UI/Purse"

local Home = require("UI/Screen"):extend()

local function choose(row)
  if row.screen then MgrUI.Open(row.screen) else row.action() end
end

function Home:onOpen()
  local bar, corner = {}, {}
  for _, row in ipairs(Menu) do table.insert(row.corner and corner or bar, row) end
  self:fill("Bar", bar, choose)
  self:fill("Corner", corner, choose)

  self:setText("Adventure/Stage", Stages[Progress.nextStage()].name)
  self:onClick("Adventure", function() MgrUI.Open(UID.World) end)

  bindPurse(self)
  self:showPlayer()
  self:on(EID.PlayerChanged, function() self:showPlayer() end)
end

function Home:showPlayer()
  self:setText("Player/Name", Player.get "name")
end

function Home.onBack()
  MgrUI.Open(UID.Question, {
    title = "Leave the valley?",
    text = "The lanterns will keep your place until you return.",
    yes = "Leave",
    no = "Stay",
    onYes = Host.App.Quit,
  })
end

return Home
