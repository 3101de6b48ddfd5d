namespace Glimmerfall.Game;

/// <summary>The version service's reply; a code of 0 means success.</summary>
public sealed record VersionResponse(int code, string? msg, VersionData? data)
{
    /// <summary>Reads YAML, and so JSON too. Unknown keys are ignored, and a text keeps its spelling.</summary>
    /// <exception cref="ContentException">The text is no such reply.</exception>
    internal static VersionResponse Read(string text)
    {
        var reply = DataNode.Parse(text, "version");
        var code = reply.Find("code") is { } given ? new DataReader().Read<int>(given) : 0;
        if (reply.Find("data") is not { IsNull: false } data) return new(code, Text(reply, "msg"), null);

        return new(code, Text(reply, "msg"), new VersionData(
            Text(data, "loginName"), Text(data, "loginUrl"), Text(data, "payUrl"), Text(data, "resUrl"),
            Text(data, "serVer"), Text(data, "newAppVer"), Text(data, "pkgDownload")));
    }

    private static string? Text(DataNode record, string key) => record.Find(key) is { IsNull: false } value ? value.Text : null;
}

public sealed record VersionData(
    string? loginName, string? loginUrl, string? payUrl, string? resUrl, string? serVer, string? newAppVer, string? pkgDownload);
