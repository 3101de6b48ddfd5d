/*
 * Keeps a world's scenes and the loads and unloads under way. Begin only queues a change;
 * AdvanceLoads moves the queued ones on and drops those that are done. Open and Close alter the
 * list at once and leave at least one scene in it, so Active has one to fall back on.
 */
namespace Glimmerfall.Engine;

/// <summary>The loaded scenes of a world. There is always an active one, if only a nameless, empty one.</summary>
internal sealed class SceneSet
{
    private readonly List<SceneChange> _changes = [];

    public SceneSet() => Loaded.Add(Active = new Scene(""));

    /// <summary>The home of the objects that outlive scene loads.</summary>
    public Scene Kept { get; } = new("Kept");

    public List<Scene> Loaded { get; } = [];

    public Scene Active { get; set; }

    public List<AssetStore> Sources { get; } = [];

    public IEnumerable<Scene> All => Loaded.Prepend(Kept);

    public T Begin<T>(T change) where T : SceneChange
    {
        _changes.Add(change);
        return change;
    }

    public void AdvanceLoads()
    {
        if (_changes.Count == 0) return;
        // Over a copy, so that a change begun during the loop can join the list; its first step
        // comes with the next call.
        foreach (var change in _changes.ToArray()) Log.Guard(static change => change.Advance(), change);
        _changes.RemoveAll(change => change.IsDone);
    }

    public Scene Open(SceneAsset asset, SceneMode mode)
    {
        var scene = new Scene(asset.Path);
        if (mode == SceneMode.Single)
        {
            foreach (var old in Loaded.ToArray()) old.Unload();
            Loaded.Clear();
            Active = scene;
            World.Get<Painter>().Device?.ScenesReplaced();
        }

        Loaded.Add(scene);
        SceneObject.RefreshActivity(Copier.Copy(asset.Roots, scene.Roots));
        return scene;
    }

    public void Close(Scene scene)
    {
        scene.Unload();
        Loaded.Remove(scene);
        // Must come before the next line, which takes Loaded[0] when the closed scene was the
        // active one.
        if (Loaded.Count == 0) Loaded.Add(new Scene(""));
        if (Active == scene) Active = Loaded[0];
    }

    public void DestroyAll()
    {
        foreach (var scene in Loaded.ToArray()) scene.Unload();
        Kept.Unload();
    }
}
