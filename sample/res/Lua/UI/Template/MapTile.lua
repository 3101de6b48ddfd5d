local MapTile = require("UI/Item").define()

local DUSK_PER_ROW, CHEQUER = 0.03, 0.05

function MapTile:show(tile)
  -- The host reads the location of a tapped tile from this name.
  self.object.Name = tostring(tile.location)
  self.object.Transform.LocalPosition = tile.position
  local ground = tile.kind.ground
  self:setSprite(".", "UI/Explore/" .. ground[tile.location * tile.location % 7 % #ground + 1] .. ".png")

  local light = 1 - DUSK_PER_ROW * tile.row - CHEQUER * (tile.location % 2)
  self:get(".", Host.Image).Color = tile.tint * Host.Color.new(light, light, (1 + light) / 2, 1)

  -- A click on the foe's figure, which stands before the tiles behind, counts for its own tile.
  if tile.kind.isEncounter then
    local collider = self:get("Collider", Host.BoxCollider)
    collider.Size, collider.Center = Host.Vector3.new(104, 130, 1), Host.Vector3.new(0, 37, 10)
  end
end

return MapTile
