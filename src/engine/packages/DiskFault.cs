namespace Glimmerfall.Engine;

/// <summary>
/// A refusal of this machine's file system, such as a full disk. Neither another try nor the other address mends it, so it is not
/// retried, and its message is the file system's own, which names the file.
/// </summary>
internal sealed class DiskFault(Exception cause) : IOException(cause.Message, cause)
{
    public static T Guard<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception failure) when (IsRefusal(failure))
        {
            throw new DiskFault(failure);
        }
    }

    public static void Guard(Action work) => Guard(() =>
    {
        work();
        return true;
    });

    /// <summary>Once more after removing a folder that stands where the file belongs: the cache is the program's own.</summary>
    public static T Clearing<T>(string path, Func<T> work) => Guard(() =>
    {
        try
        {
            return work();
        }
        catch (Exception failure) when (IsRefusal(failure) && Directory.Exists(path))
        {
            Log.Warning($"A folder stood where a file of the cache belongs, and is removed: {failure.Message}");
            Directory.Delete(path, recursive: true);
            return work();
        }
    });

    public static void Clearing(string path, Action work) => Clearing(path, () =>
    {
        work();
        return true;
    });

    private static bool IsRefusal(Exception failure) => failure is IOException and not DiskFault or UnauthorizedAccessException;
}
