using System.Security.Cryptography;

namespace Glimmerfall.Game;

/// <summary>File and folder operations for the scripts. Sizes are in whole kilobytes.</summary>
public static class Files
{
    public static string GetOrCreateFolder(string pFolderName)
    {
        Directory.CreateDirectory(pFolderName);
        return pFolderName;
    }

    public static string Combine(string pPath1, string pPath2) => Path.Combine(pPath1, pPath2);

    /// <summary>Never fails.</summary>
    public static void DeleteFolder(string pFolderName) => Attempt(() => Directory.Delete(pFolderName, recursive: true));

    /// <summary>Each file is rounded down by itself.</summary>
    public static long GetFolderSize(string pFolderPath) =>
        Directory.Exists(pFolderPath) ? Directory.EnumerateFiles(pFolderPath, "*", SearchOption.AllDirectories).Sum(GetFileSize) : 0;

    public static long GetFileSize(string pFilePath) => File.Exists(pFilePath) ? new FileInfo(pFilePath).Length / 1024 : 0;

    public static void DeleteFile(string pFilePath) => File.Delete(pFilePath);

    public static bool FileExists(string pFilePath) => File.Exists(pFilePath);

    /// <summary>Empty when the file cannot be read.</summary>
    public static string TextRead(string pFilePath)
    {
        var text = "";
        Attempt(() => text = File.ReadAllText(pFilePath));
        return text;
    }

    /// <summary>Never fails.</summary>
    public static void TextWrite(string pFilePath, string pInfo, bool pAppend) => Attempt(() =>
    {
        using var writer = new StreamWriter(pFilePath, pAppend);
        writer.Write(pInfo);
    });

    /// <summary>The SHA-1 of the rest of the stream, in Base64.</summary>
    public static string GetFileHash(Stream pFileStream) => Convert.ToBase64String(SHA1.HashData(pFileStream));

    public static string PathCheck(string pOld) => pOld.Replace('\\', '/');

    public static string PathGetFileName(string pOld, bool WithEx) => WithEx ? Path.GetFileName(pOld) : Path.GetFileNameWithoutExtension(pOld);

    private static void Attempt(Action access)
    {
        try
        {
            access();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
        }
    }
}
