namespace Glimmerfall.Game;

/// <summary>The configuration of content delivery, a built-in resource.</summary>
public sealed class HotXConfig : DataAsset
{
    private static HotXConfig? _Config;

    /// <summary>The folder that a content build writes to.</summary>
    public string AB_Final = "";

    public string AB_Url = "";

    public string AB_Url_Test = "";

    /// <summary>The file on the server whose text names the current content folder.</summary>
    public string AB_Manifest = "";

    public List<HotXBuildFilter> Filters = [];

    /// <summary>What the local version table leaves out.</summary>
    public List<HotXBuildFilter> SubPackageFilters = [];

    public EResChannel CurChannel;

    public enum EResChannel
    {
        Normal,
        Brisko,
        BriskoLum,
    }

    public enum EResPlatform
    {
        Android,
        Ios,
    }

    public enum EResLang
    {
        Cn,
        Tw,
        En,
        Jp,
    }

    /// <summary>Null, with an error in the log, while the asset is missing. No application is meant to be without it.</summary>
    public static HotXConfig Instance
    {
        get
        {
            _Config = _Config.IfAlive() ?? BuiltIns.Load<HotXConfig>(nameof(HotXConfig));
            if (_Config is null) DebugEx.LogError("未找到HotXBuildConfig配置，请检查");
            return _Config!;
        }
    }
}

[Setting]
public sealed class HotXBuildFilter
{
    public bool Enbale = true;

    public string Path = "";

    public string Filter = "*.prefab";
}
