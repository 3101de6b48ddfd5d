-- The home screen's menu. A row opens its `screen` or calls its `action`; the button is named after the label.
-- The icon is one of Kit/Icons. `corner` puts it among the small buttons at the top right.
return {
  { label = "Battle", icon = "battle", action = function() require("Battle/Entry").startNext() end },
  { label = "Gallery", icon = "gallery", screen = UID.Gallery, corner = true },
  { label = "Shop", icon = "shop", screen = UID.Shop },
  { label = "Chat", icon = "chat", screen = UID.Chat, corner = true },
  { label = "Notices", icon = "notice", screen = UID.Notices, corner = true },
  { label = "Summon", icon = "summon", screen = UID.Summon },
  { label = "Roster", icon = "roster", screen = UID.Roster },
  { label = "Story", icon = "story", screen = UID.Story },
  { label = "Test", icon = "flask", screen = UID.TestScene, corner = true },
  { label = "Settings", icon = "settings", screen = UID.Settings, corner = true },
}
