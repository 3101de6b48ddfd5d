namespace Glimmerfall.Game;

/// <summary>Gives the particles and skeletons inside a screen their place among the screen's canvases.</summary>
public sealed class UIDepth : Component
{
    public int SortingOrder;

    public void SetDepth()
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>()) renderer.SortingOrder = SortingOrder;
        GetComponent<ParticleEmitter>()?.Play();
    }

    public void SetDepthOrder(int pOrder)
    {
        SortingOrder = pOrder;
        SetDepth();
    }

    protected override void OnStart() => SetDepth();
}
