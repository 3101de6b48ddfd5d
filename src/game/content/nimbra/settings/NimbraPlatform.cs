/*
 * Names the target platforms; PlatformUtilities matches most running platforms by member name, so
 * a renamed member would yield NoTarget.
 */
namespace Nimbra.Settings;

public enum NimbraPlatform
{
    NoTarget = -2,
    Editor = 0,
    OSX = 2,
    IOS = 9,
    Android = 13,
    Windows = 19,
    WebGL = 20,
    WSAPlayer = 21,
    Linux = 24,
    PS4 = 31,
    XboxOne = 33,
    TvOS = 37,
    Switch = 38,
    Lumin = 39,
    Stadia = 40,
    CloudRendering = 41,
    GameCoreXboxSeries = 42,
    GameCoreXboxOne = 43,
    PS5 = 44,
}
