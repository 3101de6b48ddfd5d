-- Opens, stacks and closes the screens. See docs/sample.md.
local Assets = require "Core/Assets"

local MgrUI = {}

local WIDTH, HEIGHT = 1280, 720
local ORDERS_PER_SCREEN = 100
local RESIZE_CHECK_SECONDS = 0.1
local LAYER_NAMES = { [0] = "Background", "Normal", "Pop", "Guide", "Lock" }

local host = Host.CMgrUI.Instance

-- The open screens, from back to front.
local stack = {}

local function indexOf(id)
  for index, screen in ipairs(stack) do
    if screen.id == id then return index end
  end
end

-- Only what can be seen stays active: all down to the first full screen that has finished opening.
local function hideCovered()
  local isCovered = false
  for index = #stack, 1, -1 do
    local screen = stack[index]
    screen.object:SetActive(not isCovered)
    isCovered = isCovered or screen.isShown and screen.layer < UILayerLv.Pop
  end
end

local function insert(screen)
  local index = #stack + 1
  while index > 1 and stack[index - 1].layer > screen.layer do index = index - 1 end
  table.insert(stack, index, screen)

  local below = stack[index - 1]
  screen.form:SetCanvasLayer(math.max(screen.layer, below and below.form.CurLayer + ORDERS_PER_SCREEN or 0))
  screen.object:GetComponent(Host.UITemplate):CheckSortingOrder(screen.object)
end

local function onStateOver(screen, state)
  if state == "Hide" then
    host:Close(screen.object)
  elseif state == "Show" and not screen.isClosed then
    screen.isShown = true
    hideCovered()
    screen:onShown()
  end
end

-- What else follows the window besides the screens, by name.
local followers = {}

local function watchWindow()
  local Screen = Host.Screen
  local width, height, safe = Screen.Width, Screen.Height, Screen.SafeArea.Width
  Host.CMgrTimer.Instance:LuaAdd("WatchWindow", RESIZE_CHECK_SECONDS, 0, function()
    if width == Screen.Width and height == Screen.Height and safe == Screen.SafeArea.Width then return end
    width, height, safe = Screen.Width, Screen.Height, Screen.SafeArea.Width
    -- The host has fitted each screen and its backdrops to the new shape; the screens lay out what is their own.
    for _, screen in ipairs(stack) do screen:onResize() end
    for _, follow in pairs(followers) do follow() end
  end, nil, true, true, nil)
end

--- Calls `follow` whenever the window or its safe area changes, until `MgrUI.unfollowWindow(name)`.
function MgrUI.followWindow(name, follow)
  followers[name] = follow
end

function MgrUI.unfollowWindow(name)
  followers[name] = nil
end

function MgrUI.Init()
  host:SeteResolution(WIDTH, HEIGHT)
  host:SetClickEffect(Assets.create "UI/Base/Tap.prefab")
  host:registBackKeyCell(MgrUI.Back)
  watchWindow()
end

function MgrUI.Get(id)
  return stack[indexOf(id)]
end

function MgrUI.IsShow(id)
  return indexOf(id) ~= nil
end

-- The screen that the player is working with. Toasts and the like lie above it and do not count.
function MgrUI.Top()
  for index = #stack, 1, -1 do
    if stack[index].layer < UILayerLv.Guide then return stack[index] end
  end
end

-- Returns the screen, whose onOpen gets the further arguments. One that is open already is replaced.
function MgrUI.Open(id, ...)
  local class = require("UI/Screens/" .. assert(id, "the screen is not in UID"))
  MgrUI.Close(id)

  local object = Assets.create(class.template or ("UI/%s/%s.prefab"):format(id, id), host:GetUIScaleRoot().Transform)
  local form = object:GetComponent(Host.UIForm)
  object.Name, form.FormName = Host.UIForm.GetFormName(id), id
  local screen = setmetatable({ id = id, arguments = table.pack(...), object = object, form = form, cleanUps = {} }, class)
  screen.layer = UILayerLv[LAYER_NAMES[form.Layer]]
  insert(screen)

  if screen.layer < UILayerLv.Pop then form:AddPanel() end
  form:SetClick("Back", function() screen:onBack() end)
  form:SetFunc(function(state) onStateOver(screen, state) end)
  form:UpdateAnimationDefault()
  form:SetState "Show"
  screen:onOpen(...)
  return screen
end

local function remove(index)
  local screen = table.remove(stack, index)
  screen.isClosed = true
  screen.form.FormCollider.Enabled = false
  for _, cleanUp in ipairs(screen.cleanUps) do cleanUp() end
  screen:onClose()
  return screen
end

function MgrUI.Close(id)
  local index = indexOf(id)
  if not index then return end

  local wasTop = stack[index] == MgrUI.Top()
  remove(index).form:SetState "Hide"
  hideCovered()
  local top = MgrUI.Top()
  if wasTop and top then top:onResume() end
end

-- At once, without animations.
function MgrUI.CloseAll()
  while #stack > 0 do host:Close(remove(#stack).object) end
end

-- The open screens that the player works with, from back to front, to open again with MgrUI.Retrace after a change of scene.
function MgrUI.Trail()
  local trail = {}
  for _, screen in ipairs(stack) do
    if screen.layer < UILayerLv.Guide then table.insert(trail, { id = screen.id, arguments = screen.arguments }) end
  end
  return trail
end

-- Opens the screens of a trail that are not open yet, in its order.
function MgrUI.Retrace(trail)
  for _, step in ipairs(trail) do
    if not MgrUI.IsShow(step.id) then MgrUI.Open(step.id, table.unpack(step.arguments, 1, step.arguments.n)) end
  end
end

function MgrUI.Back()
  local top = MgrUI.Top()
  if top then top:onBack() end
end

function MgrUI.Toast(text)
  MgrUI.Open(UID.Toast, text)
end

return MgrUI
