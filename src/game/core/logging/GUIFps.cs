namespace Glimmerfall.Game;

/// <summary>Keeps information messages out of the log, except in a debug build.</summary>
public sealed class GUIFps : Component
{
    /// <summary>In seconds. Scripts may keep a frame time here; nothing in the host reads it.</summary>
    public float deltaTime;

    protected override void OnStart() => Log.Minimum = App.Settings.IsDebugBuild ? LogLevel.Info : LogLevel.Warning;
}
