namespace Glimmerfall.Game;

/// <summary>Knows which objects lie over its collider, in the order of their coming.</summary>
public sealed class UITrigger : Component
{
    private const string RoundName = "1";
    private const string TriangleName = "2";

    private readonly List<SceneObject> objs = [];

    public void RemoveObj(SceneObject? obj)
    {
        if (obj is not null) objs.Remove(obj);
    }

    public SceneObject? GetHitObj() => First(name: null);

    public SceneObject? GetRoundObj() => First(RoundName);

    public SceneObject? GetTriangleObj() => First(TriangleName);

    /// <summary>Scripts call this again to empty the list.</summary>
    protected override void OnWake() => objs.Clear();

    protected override void OnTriggerEnter(Collider other) => objs.Add(other.SceneObject);

    protected override void OnTriggerLeave(Collider other) => RemoveObj(other.IfAlive()?.SceneObject);

    private SceneObject? First(string? name)
    {
        objs.RemoveAll(static obj => obj.IsDestroyed);
        return objs.Find(obj => name is null || obj.Name == name);
    }
}
