namespace Glimmerfall.Game;

// Where the older road finds its content.
public sealed partial class CMgrHot
{
    private static string ResourcePath => HotXPath.GetResPath(HotXConfig.EResPlatform.Android, HotXConfig.EResLang.Cn);

    public string GetUrl() => CMgrLua.Instance.isLocalPatch ? HotXConfig.Instance.AB_Url_Test : HotXConfig.Instance.AB_Url;

    /// <summary>The name of the server's current content folder, or the text "null". Holds up the frame while it asks.</summary>
    public string GetManifest()
    {
        using var request = WebRequest.Get($"{GetUrl()}/{HotXConfig.Instance.AB_Manifest}").WaitInPlace();
        if (request.Succeeded) return request.Text;

        DebugEx.LogErrorFormat("<color=red>在{0}下获取manifest失败{1}</color>:{2}", Log.Address(request.Url), request.Result, request.Error);
        return "null";
    }

    /// <summary>Asks the server anew each time.</summary>
    public string GetAssetUrl() => $"{GetUrl()}/{GetManifest()}/{GetResPath(false)}";

    public string GetResPath(bool isFull) => isFull ? Path.Combine(App.DataFolder, ResourcePath) : ResourcePath;
}
