/*
 * Runs one download attempt as a routine that CMgrHot starts for the head of its queue. A header
 * job first asks for the size, then compares it with the file on disk and either ends at once or
 * fetches the rest; other jobs go straight to the fetch. Outcomes are reported through End, which
 * sets the flags the queue watches and calls the handlers. Req ties the attempt to the job: Reload
 * and Dispose clear it, and an attempt that no longer finds its own request there stops without
 * calling End.
 */
namespace Glimmerfall.Game;

public sealed partial class Loader
{
    private const int ProbeTimeOut = 60;

    /// <summary>One attempt. It ends quietly when the job is reloaded or disposed meanwhile, which it sees by <see cref="Req"/>.</summary>
    public IEnumerator<Wait> Start()
    {
        if (IsHeader)
        {
            // Kept in a local as well, because the field may be cleared or replaced during the
            // wait.
            var probe = Req = WebRequest.Head(Url);
            probe.TimeOut = TimeOut > 0 ? TimeOut : ProbeTimeOut;
            probe.Send();
            while (!probe.IsDone) yield return Wait.PhysicsStep;
            if (Req != probe) yield break;

            DropRequest();
            // A reply without a content length counts as a failure too, since the resume check
            // below needs the size.
            if (probe is not { Succeeded: true, ContentLength: { } length })
            {
                DebugEx.LogError("获取不到资源文件");
                End(succeeded: false);
                yield break;
            }

            Size = (ulong)length;
        }

        DebugEx.Log("请求下载：" + Log.Address(Url));
        var request = Req = WebRequest.Get(Url);
        ReportProgress(0);
        // A progress handler may have reloaded or disposed the job in the call just made.
        if (Req != request) yield break;

        // A new file resumes from 0, so an empty one is complete before it is asked for.
        if ((ulong)(AimAtFile(request) ?? 0) >= Size)
        {
            // The request has not been sent here. With a probed size of 1000, a file of 1000 bytes
            // ends the job, while one of 400 goes on to Download from byte 400. Without a probe
            // the size is normally 1 and the length counts as 0, so the download runs.
            DebugEx.Log("<color=green>文件已存在:</color>" + Log.Address(Url));
            DebugEx.Log("<color=green>地址:</color>" + SavePath);
            End(succeeded: HasFile());
        }
        else
        {
            yield return Wait.For(Download(request));
        }

        yield return Wait.NextFrame;
    }

    /// <summary>Gives the length of the file that is resumed, if there is one.</summary>
    private long? AimAtFile(WebRequest request)
    {
        // Without a path the body stays in memory, and there is nothing to resume.
        if (string.IsNullOrEmpty(SavePath)) return null;
        (request.SavePath, request.RemoveFileOnAbort) = (SavePath, !IsHeader);
        // Only header jobs keep a partial file after an abort, as they alone can resume it.
        if (!IsHeader) return null;

        long? present = File.Exists(SavePath) ? new FileInfo(SavePath).Length : null;
        request.RangeFrom = present ?? 0;
        DebugEx.Log("<color=blue>开启了断点续传,位置:</color>" + request.RangeFrom);
        return present;
    }

    /// <summary>Makes the empty file that a complete job of no bytes stands for. False when it cannot be written.</summary>
    private bool HasFile()
    {
        if (string.IsNullOrEmpty(SavePath) || File.Exists(SavePath)) return true;
        try
        {
            AtomicFile.Write(SavePath, []);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            DebugEx.LogError("<color=red>下载失败:</color>" + failure.Message);
            return false;
        }
    }

    private IEnumerator<Wait> Download(WebRequest request)
    {
        request.TimeOut = TimeOut;
        request.Send();
        DebugEx.Log("等待下载完成：" + Log.Address(Url));
        while (!request.IsDone)
        {
            // Reported on each physics step, even if the value has not changed.
            ReportProgress(request.Progress);
            ReleaseMemoryIfDue(request.Progress);
            yield return Wait.PhysicsStep;
        }

        if (Req != request) yield break;
        DebugEx.Log("完成：" + Log.Address(Url));
        if (request.Succeeded)
        {
            DebugEx.Log("<color=green>请求成功:</color>" + Log.Address(Url));
            DebugEx.Log("<color=green>写入地址:</color>" + SavePath);
        }
        else
        {
            DebugEx.Log("<color=red>下载失败" + request.Result + ":</color>" + Log.Address(Url));
        }

        End(request.Succeeded);
    }

    private void ReportProgress(float progress) => Log.Guard(() => _OnProgress?.Invoke(progress, Name, UserData));

    /// <summary>
    /// Applies to probed jobs in practice, as the size is otherwise 1. At 600,000,000 bytes the
    /// first progress above 0 releases memory and moves the point to 0.1, and the next release
    /// waits until progress has passed that.
    /// </summary>
    private void ReleaseMemoryIfDue(float progress)
    {
        if (Size <= HotXUtil.LargeBytes || progress <= GcPoint) return;
        GcPoint += 0.1f;
        CMgrRes.Instance.UnLoadImmediate();
        DebugEx.Log("<color=green>大文件下载，回收内存</color>");
    }

    /// <summary>
    /// The flags are set before the handlers run, so that a handler can read IsError and call
    /// Reload, which clears them again. A failed job is not disposed here, because a retry still
    /// needs its handlers.
    /// </summary>
    private void End(bool succeeded)
    {
        (IsFinish, IsError) = (true, !succeeded);
        foreach (var handler in Delegate.EnumerateInvocationList(_OnFinish)) Log.Guard(() => handler(this, UserData));

        // Unless a handler has reloaded the job.
        if (succeeded && IsFinish) Dispose();
    }
}
