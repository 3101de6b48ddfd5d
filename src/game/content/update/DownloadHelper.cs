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

    public string GetUrl(string path) => Join(isLocalPatch ? HotXConfig.Instance!.AB_Url_Test : HotXConfig.Instance!.AB_Url, path);

    /// <summary>The version request. Its data is the content root; whatever goes wrong gives status 0, and is not logged.</summary>
    public async Task<NetworkResult<string>> GetManifest()
    {
        try
        {
            using var form = Http.Form(
                ("appName", "vq-ch"),
                ("appVer", App.Settings.Version),
                ("resVer", "1.0.0"),
                ("os", GetPlatform()),
                ("ip", Tools.IP()),
                ("pkgName", App.Settings.Identifier));
            var reply = await Exchange(GetUrl("version"), form, VersionResponse.MostBytes);
            if (VersionResponse.Read(reply) is not { code: 0, data: { } data }) return new(0, null);

            (dicPath, newAppVer, pkgUrl) = (data.resUrl, data.newAppVer, data.pkgDownload);
            return new(1, data.resUrl);
        }
        catch (Exception)
        {
            return new(0, null);
        }
    }

    private static string Join(string? root, params string[] parts) =>
        parts.Aggregate(root ?? "", (address, part) => address.EndsWith('/') ? address + part : address + "/" + part).Replace('\\', '/');

    /// <summary>Posts the form, or without one gets the address, and gives the body of a reply that is a success.</summary>
    /// <param name="mostBytes">The longest body to read; by default that of any reply held in memory.</param>
    private static async Task<string> Exchange(string address, HttpContent? form = null, int? mostBytes = null)
    {
        using var client = mostBytes is { } most ? Http.NewClient(most) : Http.NewClient();
        using var response = await (form is null ? client.GetAsync(address) : client.PostAsync(address, form));
        await ResponseUtilities.Assert(response);
        return await response.Content.ReadAsStringAsync();
    }
}

/// <param name="Status">1 for success, 0 for failure.</param>
public sealed record NetworkResult<T>(int Status, T? Data);
