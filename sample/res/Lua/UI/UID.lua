-- The screens. Each has the module UI/Screens/NAME and the template UI/NAME/NAME.prefab.
return require "Core/Names" {
  "Title",
  "Servers",
  "Chat",
  "Shop",
  "Notices",
  "Home",
  "World",
  "CheckPoints",
  "Explore",
  "Toast",
  "Question",
  "Formation",
  "Battle",
  "Result",
  "Gallery",
}
