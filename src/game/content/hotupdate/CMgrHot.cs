namespace Glimmerfall.Game;

/// <summary>The older, script-driven way to update content: a queue of downloads, of which only the first runs.</summary>
public sealed partial class CMgrHot : MgrBase<CMgrHot>
{
    public List<Loader>? _downList = [];
    public Routine? curDown;

    private const int MostGroupRetries = 30;

    public override string GetName() => "Mgr_Hot";

    public override void Init() { }

    public override void ReSet()
    {
        _downList?.ForEach(job => job.Dispose());
        _downList?.Clear();
        curDown?.Stop();
    }

    public override void Dispose()
    {
        ReSet();
        _downList = null;
    }

    public string GetAppVer() => App.Settings.Version;

    public void ChangeOpenSA(bool isOpen) => CMgrRes.Instance.isOpenSA = isOpen;

    public bool IsOpenBrisko() => HotXConfig.Instance.CurChannel != HotXConfig.EResChannel.Normal;

    public bool IsEditor() => false;

    /// <summary>Makes a job without queuing it.</summary>
    public Loader Create(string url, object? userData, int timeOut, string? savePath, bool isLocal, bool isHeader) =>
        new(url, userData, timeOut, savePath, isLocal, isHeader);

    public void Add(Loader load) =>
        (_downList ?? throw new ObjectDisposedException(nameof(CMgrHot))).Add(load ?? throw new LuaException("argument #1 'load': expected Loader, got nil"));

    /// <summary>Queues jobs that are each tried up to 32 times. After the last, <paramref name="cell"/> gets those that never succeeded.</summary>
    public void AddGroup(List<Loader> group, Action<List<Loader>>? cell)
    {
        List<Loader> failed = [];
        var left = group.Count;
        foreach (var job in group)
        {
            job.OnFinish(Finished);
            Add(job);
        }

        void Finished(Loader job, object? userData)
        {
            if (job.IsError && job.DownloadCount <= MostGroupRetries)
            {
                DebugEx.LogFormat("<color=red>下载失败，重新下载:</color>{0} 次数:{1}", Log.Address(job.Url), job.DownloadCount);
                job.Reload();
                return;
            }

            if (job.IsError)
            {
                failed.Add(job);
                DebugEx.LogFormat("<color=red>下载失败超过{0}次，放弃下载:</color>{1}", MostGroupRetries, Log.Address(job.Url));
                job.Dispose();
            }

            if (--left > 0) return;
            DebugEx.Log("下载组完成");
            cell?.Invoke(failed);
        }
    }

    /// <summary>
    /// Starts the head job, and removes it once it has ended. A job that can never end, because the list holds nothing in its place
    /// or its attempt has failed outside what the job reports, is dropped with one line, so that the jobs behind it still run.
    /// </summary>
    protected override void OnFrame()
    {
        if (_downList is null) return;
        ScriptQueue.DropMissing(_downList, nameof(CMgrHot));
        if (_downList is not [var head, ..]) return;

        if (!head.IsStart && !head.IsFinish)
        {
            head.IsStart = true;
            curDown = StartRoutine(head.Start());
        }

        if (!head.IsFinish && curDown is not { IsRunning: true })
        {
            DebugEx.LogError("CMgrHot: the download of " + head.Name + " stopped without an end, and was dropped.");
            head.Dispose();
        }

        if (!head.IsFinish) return;
        _downList?.Remove(head);
        curDown?.Stop();
    }

    protected override void OnDestroy() => _downList?.FirstOrDefault()?.Dispose();
}
