namespace Glimmerfall.Game;

/// <summary>One download of <see cref="CMgrHot"/>. A job that has succeeded drops its request, so handlers read the body in their call.</summary>
public sealed partial class Loader(string _url, object? _userData, int _timeOut, string? _savePath, bool _isLocal, bool _isHeader)
{
    public WebRequest? Req;
    public object? UserData = _userData;
    public string Url = _isLocal ? _url : _url.Replace("#", "%23", StringComparison.Ordinal);
    public string Name = Path.GetFileName(_url);

    /// <summary>In bytes; 1 unless the size has been probed.</summary>
    public ulong Size = 1;

    /// <summary>In seconds; 0 for no limit.</summary>
    public int TimeOut = _timeOut;

    /// <summary>The attempts beyond the first.</summary>
    public int DownloadCount;

    /// <summary>The progress at which a large download next releases memory.</summary>
    public float GcPoint;

    /// <summary>Empty to keep the body in memory.</summary>
    public string? SavePath = _savePath;

    public bool IsStart;
    public bool IsError;
    public bool IsFinish;

    /// <summary>Probes the size first, and resumes what already lies at <see cref="SavePath"/>.</summary>
    public bool IsHeader = _isHeader;

    public event Action<Loader, object?>? _OnFinish;

    public event Action<float, string, object?>? _OnProgress;

    public void OnFinish(Action<Loader, object?> f) => _OnFinish += f;

    public void OnProgress(Action<float, string, object?> p) => _OnProgress += p;

    public string GetText() => Req?.Text ?? "";

    public HotXVersion GetVer() => Json.Read<HotXVersion>(GetText());

    public HotXDependent GetDep() => Json.Read<HotXDependent>(GetText());

    public FirstPatchInfo GetPatchHash() => Json.Read<FirstPatchInfo>(GetText());

    /// <summary>Makes the job wait for another attempt; at the head of the queue that begins in the next frame.</summary>
    public void Reload()
    {
        DropRequest();
        IsStart = IsError = IsFinish = false;
        DownloadCount++;
    }

    /// <summary>A job that has not ended counts as failed, without its handlers hearing of it, so that the queue moves on.</summary>
    public void Dispose()
    {
        if (!IsFinish) IsFinish = IsError = true;
        DropRequest();
        (_OnFinish, _OnProgress) = (null, null);
    }

    private void DropRequest()
    {
        Req?.Dispose();
        Req = null;
    }
}
