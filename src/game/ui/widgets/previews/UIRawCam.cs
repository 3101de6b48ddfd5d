namespace Glimmerfall.Game;

/// <summary>Inert: templates carry it, but previews are the work of <see cref="UIGearCore"/>.</summary>
public sealed class UIRawCam : Component
{
#pragma warning disable CS0169 // Named for templates and scripts, like its namesake in UIGearCore.
    [ReachedByName] private RenderTexture? QiangHuaRawImg;
#pragma warning restore CS0169
}
