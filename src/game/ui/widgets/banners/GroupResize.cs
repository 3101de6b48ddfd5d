namespace Glimmerfall.Game;

/// <summary>Lays its own rectangle out once more, a moment after it has appeared and been filled.</summary>
public sealed class GroupResize : Component
{
    public float time = 0.1f;

    protected override void OnStart() => this.Delay(time, () => Tools.ReSize(SceneObject));
}
