namespace Glimmerfall.Engine;

/// <summary>The world's content packages, by name. docs/content.md tells how they are made and delivered.</summary>
public static class Packages
{
    /// <summary>The game's package of assets.</summary>
    public const string Res = "ResPackage";

    /// <summary>The game's package of raw files.</summary>
    public const string Media = "MediaPackage";

    /// <summary>Gives the existing one when there is one of that name.</summary>
    public static Package Create(string name) => Find(name) ?? (World.Get<Registry>().All[name] = new Package(name));

    public static Package? Find(string name) => World.Get<Registry>().All.GetValueOrDefault(name);

    /// <exception cref="InvalidOperationException">There is no such package.</exception>
    public static Package Get(string name) => Find(name) ?? throw new InvalidOperationException($"There is no package '{name}'.");

    private sealed class Registry : IDisposable
    {
        public Dictionary<string, Package> All { get; } = [];

        public void Dispose()
        {
            foreach (var package in All.Values) package.Close();
        }
    }
}
