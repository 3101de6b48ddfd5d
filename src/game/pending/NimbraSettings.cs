/*
 * Holds one static switch, false until set; Load changes nothing.
 */
namespace Nimbra.Settings;

public static partial class NimbraSettings
{
    public static bool EmulateEnable { get; set; }

    public static void Load() { }
}
