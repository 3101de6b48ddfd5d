/*
 * Every request goes through WithRetries, which takes turns between the addresses and gives each
 * try its own watchdog token. Small gathers a short reply in memory and parses it within the try.
 * IntoCache has Complete write and check a partial file, and only then moves it to its final name.
 * The kind of exception steers what follows: InvalidDataException empties the partial file before
 * another try, other network failures leave its bytes to be continued, and DiskFault ends the
 * tries.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;

namespace Glimmerfall.Engine;

/// <summary>Gets one file from the content server, on the pool's threads, trusting nothing that the server says.</summary>
internal sealed class Fetch(IRemoteAddresses remote, string fileName, string query, double timeOut)
{
    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(0.1);

    /// <summary>
    /// Equal addresses collapse into one, so Small then makes a single try.
    /// </summary>
    private readonly string[] _addresses = [.. new[] { remote.GetMainAddress(fileName), remote.GetFallbackAddress(fileName) }.Distinct()];
    /// <summary>
    /// Zero or less means no time-out at all.
    /// </summary>
    private readonly TimeSpan _patience = timeOut > 0 ? TimeSpan.FromSeconds(timeOut) : Timeout.InfiniteTimeSpan;
    private long _received;

    /// <summary>The bytes of the file that are on the disk. From any thread.</summary>
    public long Received => Volatile.Read(ref _received);

    /// <summary>Tries each address once; the time-out is for a whole try.</summary>
    public async Task<T> Small<T>(int mostBytes, Func<byte[], T> read, CancellationToken cancellation)
    {
        T result = default!;
        await WithRetries(_addresses.Length - 1, async (address, watchdog) =>
        {
            using var reply = await Get(address, 0, watchdog.Token);
            using var body = new MemoryStream();
            await Http.ReadBody(Successful(reply), piece =>
            {
                if (body.Length + piece.Length > mostBytes) throw new InvalidDataException("The reply is too long.");
                body.Write(piece);
            }, watchdog.Token);
            // Parsing inside the try makes a reply that cannot be read count as a failure, so the
            // next address is asked.
            result = read(body.ToArray());
        }, cancellation);
        return result;
    }

    /// <summary>
    /// Streams the file to its partial name, going on from what an earlier try left there, checks it and moves it into the cache.
    /// Gives whether it did so, and not another download before it.
    /// </summary>
    /// <exception cref="DiskFault">The file system refused, at the first try.</exception>
    public async Task<bool> IntoCache(PackageFile file, PackageCache cache, int retries, CancellationToken cancellation)
    {
        var (partial, final) = (cache.PartialPathOf(file), cache.PathOf(file));
        var isHere = file.LiesAt(final);
        if (!isHere)
        {
            await WithRetries(retries, async (address, watchdog) =>
            {
                await Complete(file, partial, address, watchdog);
                // Complete has closed its exclusive stream by now, so the partial file can be
                // moved.
                DiskFault.Clearing(final, () => File.Move(partial, final, overwrite: true));
            }, cancellation);
        }

        // A file that was already there also counts in full, or the progress would stop short of
        // the total.
        Volatile.Write(ref _received, file.Size);
        return !isHere;
    }

    private static HttpResponseMessage Successful(HttpResponseMessage reply) =>
        reply.IsSuccessStatusCode ? reply : throw new HttpRequestException(Http.StatusLine(reply));

    private async Task Complete(PackageFile file, string path, string address, CancellationTokenSource watchdog)
    {
        using var partial = DiskFault.Clearing(path, () => new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 0));
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        try
        {
            // With a size of 1000, a partial file of 400 bytes is continued from 400, while one of
            // 1000 or more is emptied and fetched from 0.
            var had = DiskFault.Guard(() => partial.Length < file.Size ? partial.Length : Restart(partial));
            using var reply = await Get(address, had, watchdog.Token);
            // This comes before the general status check because its exception empties the partial
            // file; otherwise the next try would ask for the same range again.
            if (reply.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable) throw new InvalidDataException(Http.StatusLine(reply));

            // Any other success carries the whole file, so the old bytes must go. For a partial
            // reply they are hashed first, which also leaves the position at the end, where the
            // new pieces belong.
            if (Successful(reply).StatusCode != HttpStatusCode.PartialContent) DiskFault.Guard(() => Restart(partial));
            else if (Http.ContinuesAt(reply, had)) DiskFault.Guard(() => HashExisting(partial, hash));
            else throw new InvalidDataException("The reply is another part of the file than was asked for.");

            await Http.ReadBody(reply, piece =>
            {
                if (partial.Position + piece.Length > file.Size) throw new InvalidDataException("The file is longer than the manifest says.");
                Write(partial, piece);
                hash.AppendData(piece);
                Volatile.Write(ref _received, partial.Position);
                // Each piece restarts the clock, so a slow download lives as long as something
                // keeps arriving.
                watchdog.CancelAfter(_patience);
            }, watchdog.Token);

            if (partial.Position != file.Size || Convert.ToHexStringLower(hash.GetCurrentHash()) != file.Hash)
                throw new InvalidDataException("The file does not match the manifest.");

            // The bytes must be on the disk before the final name vouches for them.
            DiskFault.Guard(() => partial.Flush(flushToDisk: true));
        }
        catch (InvalidDataException)
        {
            partial.SetLength(0);
            throw;
        }
    }

    private static long Restart(FileStream partial)
    {
        partial.SetLength(0);
        return 0;
    }

    private static void Write(FileStream partial, ReadOnlySpan<byte> piece)
    {
        // A span cannot be captured by the lambda that DiskFault.Guard takes, so its translation
        // is repeated here.
        try
        {
            partial.Write(piece);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new DiskFault(failure);
        }
    }

    private static void HashExisting(FileStream partial, IncrementalHash hash)
    {
        var chunk = new byte[64 * 1024];
        while (partial.Read(chunk) is > 0 and var count) hash.AppendData(chunk, 0, count);
    }

    private async Task<HttpResponseMessage> Get(string address, long from, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address + query);
        if (from > 0) request.Headers.Range = new RangeHeaderValue(from, null);
        return await Http.Untimed.SendAsync(request, cancellation);
    }

    /// <summary>
    /// Makes up to retries + 1 tries. With 3 retries and two addresses these go main, fallback,
    /// main, fallback, after pauses of 0, 0.1 and 0.2 seconds. The caller's cancellation is passed
    /// on unchanged, while a watchdog's expiry counts as a failed try.
    /// </summary>
    private async Task WithRetries(int retries, Func<string, CancellationTokenSource, Task> attempt, CancellationToken cancellation)
    {
        for (var tried = 0; ; tried++)
        {
            var address = _addresses[tried % _addresses.Length];
            using var watchdog = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
            watchdog.CancelAfter(_patience);
            try
            {
                await attempt(address, watchdog);
                return;
            }
            catch (Exception failure) when (!cancellation.IsCancellationRequested && failure is not DiskFault)
            {
                if (tried >= retries) throw new IOException($"{Log.Address(address)}: {(watchdog.IsCancellationRequested ? "Timed out." : failure.Message)}");
            }

            await Task.Delay(RetryPause * tried, cancellation);
        }
    }
}
