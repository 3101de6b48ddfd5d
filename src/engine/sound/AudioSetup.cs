namespace Glimmerfall.Engine;

/// <summary>The global audio component: it applies a configuration file to the mixer.</summary>
public sealed class AudioSetup : Component
{
    /// <summary>A relative path starts at the shipped files. A file that cannot be read is logged and changes nothing.</summary>
    public string ConfigurationPath
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled) Apply();
        }
    } = "";

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (ConfigurationPath.Length == 0) return;
        try
        {
            var file = DataNode.Parse(File.ReadAllText(Path.Combine(App.ShippedFolder, ConfigurationPath)), ConfigurationPath);
            World.Get<Mixer>().Configuration = new DataReader().Read<AudioConfiguration>(file);
        }
        catch (Exception failure) when (failure is IOException or ContentException or UnauthorizedAccessException)
        {
            Log.Error($"The audio configuration cannot be loaded: {failure.Message}", this);
        }
    }
}

/// <summary>The contents of an audio configuration file.</summary>
[Setting]
public sealed record AudioConfiguration
{
    /// <summary>Scales the whole mix; below 1 it leaves room for many sounds at once.</summary>
    public float Gain { get; init; } = 1;

    /// <summary>How many sounds the shared voice pool plays at once.</summary>
    public int Voices { get; init; } = 32;
}
