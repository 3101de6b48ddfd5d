namespace Glimmerfall.Game;

/// <summary>Hashes and sizes under the hot-update layer's own names; see <see cref="HashUtil"/> and <see cref="Files"/>.</summary>
public static class HotXUtil
{
    /// <summary>Work on more bytes than this releases the loaded assets as it goes.</summary>
    internal const long LargeBytes = 500_000_000;

    public static string Get(Stream fs) => HashUtil.Get(fs);

    public static string Get(string s) => HashUtil.Get(s);

    public static string Get(byte[] data) => HashUtil.Get(data);

    public static string ToHexString(byte[]? bytes) => HashUtil.ToHexString(bytes);

    /// <summary>The hash on the sixth line of the text beside a bundle.</summary>
    public static string GetABHash(string path) => File.ReadLines(path + HotXPath._Manifest).ElementAt(5).Split(':')[1].Trim().ToLowerInvariant();

    public static int GetFileSize(string pFilePath) => (int)Files.GetFileSize(pFilePath);

    public static string PathCheck(string pOld) => Files.PathCheck(pOld);
}

/// <summary>The place for a deployment's own upload step; the game has none.</summary>
public static class HotXUpload
{
    public static void UpLoad(HotXConfig.EResPlatform platform, HotXConfig.EResLang lan) { }
}
