namespace Glimmerfall.Game;

/// <summary>Inert: templates carry it, but previews are the work of <see cref="UIGearCore"/>.</summary>
public sealed class UIRawCam : Component
{
    private RenderTexture? QiangHuaRawImg;
}
