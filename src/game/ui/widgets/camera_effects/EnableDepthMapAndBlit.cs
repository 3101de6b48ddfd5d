namespace Glimmerfall.Game;

/// <summary>Passes its camera's picture through a material that may read the scene's depth.</summary>
public sealed class EnableDepthMapAndBlit : Component, IImageEffect
{
    public Material? mat;

    void IImageEffect.OnPicture(RenderTexture source, RenderTexture destination) => Graphics.Copy(source, destination, mat.IfAlive());

    protected override void OnStart() => this.FindPart<Camera>()?.MakesDepthTexture = true;
}
