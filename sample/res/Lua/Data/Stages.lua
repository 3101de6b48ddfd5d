-- The stages, by id. `Stages.order` lists the ids as they are played, and `Stages.chapters` groups them.
-- An enemy is { role id, column, row }: column 6 is the front line and row 1 the nearest to the viewer.

local Stages = {
  order = {},
  chapters = {
    { id = 1, name = "The Lantern Road", description = "The way down into the valley.", stages = {} },
    { id = 2, name = "Mothlight Wood", description = "Where the lights go missing.", stages = {} },
    { id = 3, name = "The Umbral Peak", description = "The source of the Gloam.", stages = {} },
  },
}

local rows = {
  {
    id = 101, chapter = 1, name = "Dusk at the Gate", description = "Something is scratching at the valley gate.",
    level = 1, enemies = { { 2001, 4, 1 }, { 2002, 5, 2 }, { 2003, 1, 3 }, { 2001, 3, 3 } },
  },
  {
    id = 102, chapter = 1, name = "The Broken Bridge", description = "Its old sentries no longer know friend from foe.",
    level = 3, enemies = { { 2002, 5, 1 }, { 2002, 4, 3 }, { 2001, 3, 2 }, { 2003, 1, 1 } },
  },
  {
    id = 201, chapter = 2, name = "Wings in the Dark", description = "The witches go for the back ranks. Guard them.",
    level = 5, enemies = { { 2002, 5, 2 }, { 2001, 4, 1 }, { 2003, 2, 1 }, { 2003, 1, 3 }, { 2003, 3, 2 } },
  },
  {
    id = 202, chapter = 2, name = "The Hollow Host", description = "All that the wood has swallowed, in ranks.",
    level = 7, enemies = { { 2002, 5, 2 }, { 2001, 4, 1 }, { 2002, 4, 3 }, { 2001, 2, 1 }, { 2003, 1, 3 }, { 2003, 3, 2 } },
  },
  {
    id = 301, chapter = 3, name = "Heart of the Gloam", description = "The mountain wakes. Do not stand close together.",
    level = 1, boss = true, enemies = { { 3001, 3, 2 } },
  },
}

for index, row in ipairs(rows) do
  Stages[row.id], Stages.order[index] = row, row.id
  table.insert(Stages.chapters[row.chapter].stages, row.id)
end

return Stages
