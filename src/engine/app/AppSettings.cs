namespace Glimmerfall.Engine;

/// <summary>What is fixed when an application is made: the contents of its app.yaml.</summary>
[Setting]
public sealed record AppSettings
{
    public const string FileName = "app.yaml";

    public string Title { get; init; } = "Glimmerfall";

    public string Identifier { get; init; } = "glimmerfall";

    /// <summary>Three numbers.</summary>
    public string Version { get; init; } = "1.0.0";

    public bool IsDebugBuild { get; init; }

    /// <summary>The built-in scene that the application starts in; empty for none.</summary>
    public string FirstScene { get; init; } = "";

    /// <summary>In seconds of game time.</summary>
    public double PhysicsStep
    {
        get;
        init => field = value >= 0.001 ? value : throw new ArgumentException("A physics step lasts at least 0.001 s.");
    } = 0.02;

    /// <summary>The layers besides "Default" and "UI".</summary>
    public Dictionary<string, int> Layers
    {
        get;
        init => field = value.Values.All(layer => layer is >= 0 and < Engine.Layers.Count)
            ? value
            : throw new ArgumentException("A layer is a number from 0 to 31.");
    } = [];

    /// <summary>From back to front. A layer's id is its place here.</summary>
    public string[] SortingLayers { get; init; } = ["Default"];

    /// <exception cref="ContentException">The file has a mistake.</exception>
    public static AppSettings Read(string path) => new DataReader().Read<AppSettings>(DataNode.Parse(File.ReadAllText(path), path));

    internal int FindLayer(string name) => name switch
    {
        "Default" => Engine.Layers.Default,
        "UI" => Engine.Layers.UI,
        _ => Layers.GetValueOrDefault(name, -1),
    };
}
