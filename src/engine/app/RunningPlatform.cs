namespace Glimmerfall.Engine;

/// <summary>The kinds of machine that content settings can tell apart. The program itself reports one of the first three.</summary>
public enum RunningPlatform
{
    Linux,
    Windows,
    MacOS,
    LinuxEditor,
    WindowsEditor,
    MacOSEditor,
    Android,
    IOS,
    TvOS,
    WebGL,
    WindowsStoreX86,
    WindowsStoreX64,
    WindowsStoreArm,
    PS4,
    PS5,
    XboxOne,
    GameCoreXboxOne,
    GameCoreXboxSeries,
    Switch,
    Lumin,
    Stadia,
    CloudRendering,
}
