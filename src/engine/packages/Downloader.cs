namespace Glimmerfall.Engine;

public delegate void DownloadProgress(int totalCount, int currentCount, long totalBytes, long currentBytes);

public delegate void DownloadError(string fileName, string error);

/// <summary>
/// Fetches some files of a package. It knows its size from the start and can be awaited before it is begun. All reading,
/// hashing and writing happens on other threads; the callbacks come on the main thread.
/// </summary>
public sealed class Downloader : Operation
{
    private readonly HostedStore _store;
    private readonly (PackageFile File, Fetch Fetch)[] _files;
    private readonly int _parallel;
    private readonly int _retries;
    private readonly CancellationTokenSource _cancellation = new();
    private Failure? _failure;
    private int _finished;
    private (int Count, long Bytes) _reported;

    internal Downloader(HostedStore store, PackageFile[] files, int parallel, int retries, double timeOut)
    {
        // The large ones first, so that none of them is left to run alone at the end.
        _files = [.. files.OrderByDescending(file => file.Size).Select(file => (file, new Fetch(store.Mode.Remote, file.Name, "", timeOut)))];
        (_store, _parallel, _retries) = (store, Math.Max(parallel, 1), retries);
        TotalBytes = files.Sum(file => file.Size);
    }

    public int TotalCount => _files.Length;

    public long TotalBytes { get; }

    /// <summary>Begun and not yet ended.</summary>
    public bool IsInProgress
    {
        get => field && !IsDone;
        private set;
    }

    /// <summary>In each frame in which the download has moved on.</summary>
    public DownloadProgress? OnProgress { get; set; }

    /// <summary>Once, for the first file that has used up its retries. The download then ends.</summary>
    public DownloadError? OnError { get; set; }

    /// <summary>With nothing to fetch, succeeds inside the call. Beginning twice is harmless.</summary>
    public void Begin()
    {
        if (IsInProgress || IsDone) return;
        IsInProgress = true;
        if (TotalCount == 0) Succeed();
        else Routine.StartDetached(Watch(Task.Run(FetchAll)));
    }

    /// <summary>Ends the download without success and without <see cref="OnError"/>. What has arrived is kept.</summary>
    public void Cancel()
    {
        _cancellation.Cancel();
        Fail("The download was cancelled.");
    }

    private IEnumerator<Wait> Watch(Task work)
    {
        for (var hasEnded = false; !hasEnded && !IsDone;)
        {
            yield return Wait.NextFrame;
            hasEnded = work.IsCompleted;
            if (!IsDone) ReportProgress();
        }

        if (IsDone) yield break;
        if (_finished == TotalCount)
        {
            Succeed();
            yield break;
        }

        var failure = _failure ?? new Failure("", "The package was closed.", IsLocal: false);

        // The network's failures are for the caller to tell, but one of this machine would otherwise pass for one of them.
        if (failure.IsLocal) Log.Error($"{failure.FileName} cannot be stored: {failure.Error}");
        Log.Guard(() => OnError?.Invoke(failure.FileName, failure.Error));
        Fail(failure.Error);
    }

    private void ReportProgress()
    {
        var count = Volatile.Read(ref _finished);
        var bytes = 0L;
        foreach (var (_, fetch) in _files) bytes += fetch.Received;

        // A try that starts over must not make the bar run backwards.
        var now = (count, Math.Max(bytes, _reported.Bytes));
        if (now == _reported) return;
        _reported = now;
        Progress = TotalBytes == 0 ? 0 : (float)_reported.Bytes / TotalBytes;
        Log.Guard(static self => self.OnProgress?.Invoke(self.TotalCount, self._reported.Count, self.TotalBytes, self._reported.Bytes), this);
    }

    private async Task FetchAll()
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(_cancellation.Token, _store.Closing);
        var options = new ParallelOptions { MaxDegreeOfParallelism = _parallel, CancellationToken = stop.Token };
        await _store.Writing.WaitAsync(stop.Token);
        try
        {
            await Parallel.ForEachAsync(_files, options, async (entry, cancellation) =>
            {
                try
                {
                    if (await entry.Fetch.IntoCache(entry.File, _store.Cache, _retries, cancellation)) _store.Checked(entry.File, isSound: true);
                    Interlocked.Increment(ref _finished);
                }
                catch (Exception failure)
                {
                    Interlocked.CompareExchange(ref _failure, new Failure(entry.File.Name, failure.Message, failure is DiskFault), null);
                    await stop.CancelAsync();
                }
            });
        }
        finally
        {
            _store.Writing.Release();
        }
    }

    private sealed record Failure(string FileName, string Error, bool IsLocal);
}
