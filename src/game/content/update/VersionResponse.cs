namespace Glimmerfall.Game;

/// <summary>The version service's reply; a code of 0 means success.</summary>
public sealed record VersionResponse(int code, string? msg, VersionData? data)
{
    /// <summary>A real reply has a few hundred bytes; a longer one is not read to its end.</summary>
    internal const int MostBytes = 64 << 10;

    /// <summary>Reads YAML, and so JSON too. Unknown keys are ignored, and a text keeps its spelling.</summary>
    /// <exception cref="ContentException">The text is no such reply.</exception>
    internal static VersionResponse Read(string text)
    {
        var reply = DataNode.Parse(text, "version");
        var code = reply.Find("code") is { } given ? new DataReader().Read<int>(given) : 0;
        if (reply.Find("data") is not { IsNull: false } data) return new(code, reply.FindText("msg"), null);

        return new(code, reply.FindText("msg"), new VersionData(
            data.FindText("loginName"), data.FindText("loginUrl"), data.FindText("payUrl"), data.FindText("resUrl"),
            data.FindText("serVer"), data.FindText("newAppVer"), data.FindText("pkgDownload")));
    }
}

public sealed record VersionData(
    string? loginName, string? loginUrl, string? payUrl, string? resUrl, string? serVer, string? newAppVer, string? pkgDownload);
