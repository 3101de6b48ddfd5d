return require "Core/Names" {
  -- Raised by the host.
  "OnAnimationEvent",
  "AvgAniEndEvents",
  "HideWudingEvent",
  "CameraAniEndEvent",
  "Click_SelectSkin",
  "Load_WriteText",

  -- Raised by the scripts.
  "ChatChanged",
  "PlayerChanged",
  "ExtrasChanged",
}
