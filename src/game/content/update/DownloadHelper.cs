namespace Glimmerfall.Game;

/// <summary>The update screen's requests to the servers.</summary>
public sealed partial class DownloadHelper
{
    // From the last version reply that was a success.
    public string? dicPath = "";
    public string? newAppVer = "";
    public string? pkgUrl = "";

    /// <summary>Chooses the test address.</summary>
    public bool isLocalPatch { get; set; }

    public static string GetPlatform() => "android";

    public string? GetServerAppver() => newAppVer;

    public string? GetPkgDownload() => pkgUrl;

    public string GetUrl(string path)
    {
        var server = isLocalPatch ? HotXConfig.Instance!.AB_Url_Test : HotXConfig.Instance!.AB_Url;
        return (server.EndsWith('/') ? server + path : server + "/" + path).Replace('\\', '/');
    }

    /// <summary>The version request. Its data is the content root; whatever goes wrong gives status 0, and is not logged.</summary>
    public async Task<NetworkResult<string>> GetManifest()
    {
        try
        {
            using var client = Http.NewClient();
            using var form = Http.Form(
                ("appName", "vq-ch"),
                ("appVer", App.Settings.Version),
                ("resVer", "1.0.0"),
                ("os", GetPlatform()),
                ("ip", Tools.IP()),
                ("pkgName", App.Settings.Identifier));
            using var response = await client.PostAsync(GetUrl("version"), form);
            await ResponseUtilities.Assert(response);
            if (VersionResponse.Read(await response.Content.ReadAsStringAsync()) is not { code: 0, data: { } data }) return new(0, null);

            (dicPath, newAppVer, pkgUrl) = (data.resUrl, data.newAppVer, data.pkgDownload);
            return new(1, data.resUrl);
        }
        catch (Exception)
        {
            return new(0, null);
        }
    }
}

/// <param name="Status">1 for success, 0 for failure.</param>
public sealed record NetworkResult<T>(int Status, T? Data);
