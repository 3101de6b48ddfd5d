namespace Glimmerfall.Game;

[Flags]
public enum EPoolMode
{
    None = 1,
    AddWhenUse = 2,

    /// <summary>The only mode in which the pool holds to its maximum.</summary>
    AddLimitWhenPerfect = 4,
}

/// <summary>A stock of copies of one template, made all at once or one in each frame.</summary>
public sealed class PoolMassGroup(CMgrPool manager, SceneObject root, SceneObject template, int max, int min) : PoolGroup(manager, root, max)
{
    public EPoolMode Mode = EPoolMode.None;
    public int Min = min;
    public bool isInUse;
    public bool isPreloaded;

    private readonly SceneObject _Template = template;

    private bool CanGrow => _PoolList.Count < Min && _Template.IsAlive();

    public void Push(SceneObject obj)
    {
        if (Mode.HasFlag(EPoolMode.AddLimitWhenPerfect) && _PoolList.Count >= Max) Discard(obj);
        else Park(obj);
    }

    public SceneObject? Take(SceneObject? parent) => (_PoolList.Count > 0 ? TakeAt(0, parent) : null) ?? _Template.IfAlive()?.Copy();

    /// <summary>Fills the pool now, and for good: it is never refilled afterwards.</summary>
    public void preLoad()
    {
        while (CanGrow) Grow();
        isPreloaded = true;
    }

    internal void Refill()
    {
        _PoolList.RemoveAll(static item => !item.Go.IsAlive());
        if (isInUse && !isPreloaded && CanGrow) Grow();
    }

    private void Grow()
    {
        var copy = _Template.Copy();
        copy.SetActive(false);
        Park(copy);
    }

    private void Park(SceneObject obj)
    {
        Tools.SetParentForNormalize(_GroupRoot, obj);
        _PoolList.Add(new PoolItem(obj, null));
    }
}
