namespace Glimmerfall.Engine;

/// <summary>A loaded scene: the owner of some root objects.</summary>
public sealed class Scene
{
    internal Scene(string path)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        Roots = new Siblings(null, this);
    }

    /// <summary>Stands for no scene: it is empty and not loaded.</summary>
    public static Scene None { get; } = new("") { IsLoaded = false };

    public string Name { get; }

    /// <summary>Where its asset lies.</summary>
    public string Path { get; }

    public bool IsLoaded { get; private set; } = true;

    internal Siblings Roots { get; }

    public List<SceneObject> GetRootObjects()
    {
        List<SceneObject> roots = [];
        for (var root = Roots.First; root is not null; root = root.NextSibling) roots.Add(root.SceneObject);
        return roots;
    }

    public override string ToString() => $"Scene '{Name}'";

    internal bool IsCalled(string nameOrPath) => SceneAsset.Matches(Path, nameOrPath);

    internal void Unload()
    {
        IsLoaded = false;

        // Last callbacks may add roots; a few rounds clear those too, and a callback that always does cannot hang the unload.
        for (var round = 0; round < 8 && Roots.Count > 0; round++)
        {
            foreach (var root in GetRootObjects())
            {
                if (root.IsAlive() && root.Scene == this) root.DestroyNow();
            }
        }
    }
}
