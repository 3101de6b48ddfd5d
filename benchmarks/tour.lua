-- Visits every screen from home and comes back, four times over: the screens of the home menu, the title and its
-- servers, a question and a toast, a chapter of the story, every page of the gallery, a card draw, the map down to an
-- exploration, a battle and the boss battle. After each tour it prints "home N" at home and waits a few real seconds, in
-- which the process is weighed. Every screen reached prints its name, so that a slow machine is not taken for a stuck one.
require "Launcher"
local Entry = require "Battle/Entry"
local Flow = require "Core/Flow"
local Task = require "Core/Task"

local TOURS = 4
local SETTLING_SECONDS = 3
local WEIGHING_SECONDS = 3

local function isShown(id)
  local top = MgrUI.Top()
  return top and top.id == id and top.isShown
end

local function reach(id)
  Task.waitUntil(function() return isShown(id) end)
  print(id)
end

local function visit(id, ...)
  local screen = MgrUI.Open(id, ...)
  reach(id)
  Task.wait(1)
  return screen
end

local function back(id, to)
  MgrUI.Close(id)
  reach(to or "Home")
  Task.wait(0.5)
end

local function waitReal(seconds)
  local ends = os.time() + seconds
  Task.waitUntil(function() return os.time() >= ends end)
end

local function battle(stageId, seconds)
  Entry.start(stageId)
  reach("Formation")
  Task.wait(1)
  MgrUI.Top():start()
  reach("Battle")
  Task.wait(seconds)
  local screen = MgrUI.Top()
  screen.task:cancel()
  screen:finish(screen.performance:skip())
  reach("Result")
  Task.wait(1.5)
  Entry.leave()
  reach("Home")
end

local function tour()
  for _, id in ipairs { UID.Roster, UID.Chat, UID.Shop, UID.Notices, UID.Settings, UID.TestScene } do
    visit(id)
    back(id)
  end

  local title, names = visit(UID.Title), nil
  title:findServers(function(found) names = found end)
  Task.waitUntil(function() return names end)
  visit(UID.Servers, names)
  back(UID.Servers, "Title")
  back(UID.Title)
  visit(UID.Question, { title = "A question", text = "Is it so?", yes = "Yes", no = "No", onYes = function() end })
  back(UID.Question)
  MgrUI.Toast "A toast"
  Task.wait(2)

  visit(UID.Story)
  visit(UID.Reading, require("Data/Chapters")[1])
  back(UID.Reading, "Story")
  back(UID.Story)

  local gallery = visit(UID.Gallery)
  for _, page in ipairs(require "Data/Gallery") do
    gallery:turnTo(page)
    print(page.name)
    Task.wait(1.5)
  end
  back(UID.Gallery)

  local summon = visit(UID.Summon)
  require("Data/Player").earn("gems", require("Data/Summons").price)
  summon:draw()
  Task.waitUntil(function() return summon.open end)
  Task.wait(0.5)
  summon.open()
  Task.waitUntil(function() return summon:find("Reveal").IsActiveInHierarchy end)
  Task.wait(1.5)
  back(UID.Summon)

  visit(UID.World):enter()
  reach("CheckPoints")
  Task.wait(1)
  MgrUI.Top():explore()
  reach("Explore")
  Task.wait(2)
  Flow.home()
  reach("Home")

  battle(101, 8)
  battle(301, 12)
end

Task.run(function()
  Task.await(Flow.home)
  reach("Home")
  for round = 1, TOURS do
    tour()
    Task.wait(SETTLING_SECONDS)
    print("home " .. round)
    waitReal(WEIGHING_SECONDS)
  end
  Host.App.Quit()
end)
