using Nimbra.Core;
using Nimbra.Settings;

namespace Nimbra;

/// <summary>Starts the in-house asset library. The game itself loads through the packages, and never calls this.</summary>
public static class NimbraLoader
{
    public static async Task Init()
    {
        NimbraSettings.Load();
        await LoadManifests();
    }

    internal static async Task LoadManifests()
    {
        await NimbraResource.LoadManifest();
        BundleLoader.I.LoadManifest();
    }
}
