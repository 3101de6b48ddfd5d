using Nimbra.Exception;
using Nimbra.Utilities;

namespace Nimbra.Settings;

/// <summary>The asset library's settings in force.</summary>
public static class NimbraSettings
{
    /// <summary>Null until the library has been configured.</summary>
    public static AssetBundleSettings Current { get; set; } = null!;

    public static NimbraProfile? Profile { get; set; }

    /// <summary>The editor's mode in which assets come straight from the project.</summary>
    public static bool EmulateEnable { get; set; }

    public static void Load()
    {
        EmulateEnable = false;
        Profile = BuiltIns.Load<NimbraProfile>(NimbraConstants.RUNTIME_PROFILE_RESOURCE_PATH) ?? throw new ProfileNotFoundException();
        Current = Profile.CurrentSettings;
    }
}

/// <summary>The settings of each platform, as a built-in resource.</summary>
public sealed class NimbraProfile : DataAsset
{
    public List<AssetBundleSettings> settings = [];

    public AssetBundleSettings CurrentSettings => Get(PlatformUtilities.ToNimbraPlatform(App.Platform));

    public AssetBundleSettings Get(NimbraPlatform platform) =>
        settings.Find(entry => entry.platform == platform) ?? throw new SettingsNotFoundException();
}
