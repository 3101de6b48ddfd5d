namespace Glimmerfall.Game;

// The destruction queue spreads the cost of destroying over frames, and hurries as it grows.
public sealed partial class CMgrPool
{
    public DestoryRate CurDestoryRate = DestoryRate.Low;

    /// <summary>The queue's length in the last frame.</summary>
    public int CurDesotyCount;

    private const ushort RATE_URGENCY_LIMIT = 100;
    private const ushort RATE_HIGH_LIMIT = 20;
    private const ushort COUNT_URGNECY_ONCE = 10;
    private const ushort COUNT_HIGH_ONCE = 5;
    private const ushort COUNT_LOW_ONCE = 3;
    private const float DESTORY_URGENCY_TIME = 0;
    private const float DESTORY_HIGH_TIME = 0.4f;
    private const float DESTORY_LOW_TIME = 1;

    private readonly List<DestoryInfo> _DestoryList = [];
    private float _Acc_Destory;

    public enum DestoryRate
    {
        Urgency,
        High,
        Low,
    }

    /// <summary>Without a delay the object is hidden at once. A delay counts from the object's batch, and until then it stays as it is.</summary>
    public void PushToDestory(SceneObject? obj, float delaytime = 0)
    {
        if (!obj.IsAlive()) return;
        if (delaytime <= 0)
        {
            Tools.SetParentForKeepSelf(Prepared(_ObjPoolDestory), obj);
            obj.SetActive(false);
        }

        _DestoryList.Add(new DestoryInfo { mObj = obj, delaytime = delaytime });
    }

    public void ClearPoolDesotry()
    {
        // By index, because a last callback may queue more.
        for (var i = 0; i < _DestoryList.Count; i++) _DestoryList[i].mObj?.DestroyNow();
        _DestoryList.Clear();
        _Acc_Destory = 0;
    }

    private void DestroyBatchIfDue()
    {
        CurDesotyCount = _DestoryList.Count;
        if (CurDesotyCount == 0) return;

        (CurDestoryRate, var interval, int batch) = CurDesotyCount switch
        {
            > RATE_URGENCY_LIMIT => (DestoryRate.Urgency, DESTORY_URGENCY_TIME, COUNT_URGNECY_ONCE),
            > RATE_HIGH_LIMIT => (DestoryRate.High, DESTORY_HIGH_TIME, COUNT_HIGH_ONCE),
            _ => (DestoryRate.Low, DESTORY_LOW_TIME, COUNT_LOW_ONCE),
        };
        _Acc_Destory += Clock.Delta;
        if (_Acc_Destory <= interval) return;

        batch = Math.Min(batch, CurDesotyCount);
        for (var i = 0; i < batch; i++) _DestoryList[i].mObj?.Destroy(_DestoryList[i].delaytime);
        _DestoryList.RemoveRange(0, batch);
        _Acc_Destory = 0;
    }

    public struct DestoryInfo
    {
        public SceneObject? mObj;
        public float delaytime;
    }
}
