-- Puts a role's skeleton on a screen, whole or as a face in a UI/Base/Face.prefab.
local Assets = require "Core/Assets"
local Roles = require "Data/Roles"

local Figure = {}

-- Where each face is, in pixels from the feet.
local FACES = {
  [1001] = { 14, 429 }, [1002] = { 16, 414 }, [1003] = { 18, 419 }, [1004] = { 14, 406 }, [1005] = { 22, 392 },
  [1006] = { 20, 340 }, [2001] = { 30, 274 }, [2002] = { 14, 426 }, [2003] = { 16, 420 }, [3001] = { 30, 440 },
}

-- The UISkeleton starts over with its idle loop.
function Figure.show(skeleton, roleId)
  skeleton.Data = Assets.load(Host.SkeletonAsset, ("Role/%d/Portrait.skeleton"):format(roleId))
end

function Figure.showFace(view, roleId)
  local bust, face = view:get("Face/Bust", Host.UISkeleton), FACES[roleId]
  local color = Roles.occupations[Roles[roleId].occupation].color
  Figure.show(bust, roleId)
  bust.TimeScale = 0.85 + roleId % 7 * 0.05 -- so that a list of faces does not blink as one
  bust.RectTransform.AnchoredPosition = Host.Vector2.new(face[1], face[2]) * -bust.Transform.LocalScale.x
  view:setColor("Face/Halo", color .. "90")
  view:setColor("Face/Ring", color)
end

return Figure
