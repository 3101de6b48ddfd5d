namespace Glimmerfall.Game;

/// <summary>Tells the scripts where a scene wants its UI skeletons.</summary>
public sealed class UISpineManager : Component
{
    public static UISpineManager? Instance;

    public Transform? Parent_Transform;

    protected override void OnStart() => Instance = this;
}
