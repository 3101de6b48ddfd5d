/*
 * Maps the running platform to the one that settings are stored under. Editors and store variants
 * are merged, and the rest are matched by name or become NoTarget.
 */
using Nimbra.Settings;

namespace Nimbra.Utilities;

public static class PlatformUtilities
{
    public static NimbraPlatform ToNimbraPlatform(RunningPlatform platform) => platform switch
    {
        RunningPlatform.LinuxEditor or RunningPlatform.WindowsEditor or RunningPlatform.MacOSEditor => NimbraPlatform.Editor,
        RunningPlatform.WindowsStoreX86 or RunningPlatform.WindowsStoreX64 or RunningPlatform.WindowsStoreArm => NimbraPlatform.WSAPlayer,
        RunningPlatform.MacOS => NimbraPlatform.OSX,

        // All the others have the same name in both.
        _ => Enum.TryParse<NimbraPlatform>(Enum.GetName(platform), out var namesake) ? namesake : NimbraPlatform.NoTarget,
    };

    /// <summary>
    /// NoTarget is ruled out first, or every unmapped platform would count as a match for it.
    /// </summary>
    public static bool IsCapableWith(RunningPlatform platform, NimbraPlatform target) =>
        target != NimbraPlatform.NoTarget && target == ToNimbraPlatform(platform);
}
