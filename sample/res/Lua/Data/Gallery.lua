-- The gallery's pages. Each has the template UI/Gallery/NAME.prefab and the module UI/Gallery/NAME. The icon is one of Kit/Icons.
return {
  { name = "Clocks", icon = "speed" },
  { name = "Lists", icon = "roster" },
  { name = "Words", icon = "story" },
  { name = "Motion", icon = "play" },
  { name = "Curves", icon = "next" },
  { name = "Sequences", icon = "skip" },
  { name = "Surfaces", icon = "gem" },
  { name = "Lens", icon = "globe" },
  { name = "Banners", icon = "notice" },
  { name = "Travels", icon = "map" },
  { name = "Aids", icon = "check" },
}
