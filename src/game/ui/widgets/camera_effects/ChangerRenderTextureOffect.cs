namespace Glimmerfall.Game;

/// <summary>Gives its renderer a material of its own, so that changes to it show nowhere else.</summary>
public sealed class ChangerRenderTextureOffect : Component
{
    /// <summary>Templates carry it; nothing scrolls.</summary>
    public float scrollSpeed = -0.5f;

    private Material? material;

    protected override void OnStart() => material = this.FindPart<Renderer>()?.Material;
}
