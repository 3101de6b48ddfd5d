namespace Glimmerfall.Game;

/// <summary>Sits on every effect of <see cref="CMgrFx"/>, and counts its life. A template can bring one with its own settings.</summary>
public sealed class FxComponent : Component
{
    public string? Group;

    /// <summary>The full path of the template, under which the effect is pooled.</summary>
    public string FxName = "";

    /// <summary>In seconds at speed 1; 0 or less is endless.</summary>
    public float Life = -1;

    public bool HoldRotation;
    public bool FollowOnce;

    /// <summary>Whether the effect goes back to the pool at its end, or is destroyed.</summary>
    public bool NeedCache = true;

    public TextGraphic? DynamicText;
    public EFxMode Mode = EFxMode.UI;
    public SceneObject? FXTarget;

    /// <summary>The screen that the effect hangs in, in UI mode.</summary>
    public string UID = "";

    public string UIAttachPath = "";

    /// <summary>How much of the life has been played.</summary>
    public float _Dis;

    public float _Speed;
    public bool isFinish;

    private bool _isGivenBack;

    public enum EFxMode
    {
        None = -1,
        UI = 0,
        AttachChildName = 1,
    }

    /// <summary>Changes when the effect is given back or shown again, so that an earlier user can tell that it is no longer theirs.</summary>
    internal int Use { get; private set; }

    public void Init(string pName)
    {
        (FxName, _Dis, isFinish, _isGivenBack) = (pName, 0, false, false);
        Use++;
        if (Mode == EFxMode.UI) AttachToScreen();
        _Speed = 1;
        CMgrFx.Instance.AddFx(this);
    }

    public void SetFxParent(SceneObject? pParent)
    {
        FXTarget = pParent.IfAlive() ?? CMgrFx.Instance.SceneObject;
        Tools.SetParentForKeepWorld(FXTarget, SceneObject);
    }

    public void SetFxSpeed(float pSpeed) => _Speed = pSpeed;

    public bool IsFinish() => isFinish || IsDestroyed;

    /// <summary>Gives the object back, and leaves the manager's list alone.</summary>
    public void DisposeSelf() => GiveBack(NeedCache);

    /// <param name="force">Destroys even an effect that could be pooled.</param>
    public void Dispose(bool force)
    {
        CMgrFx.Existing?.RemoveFx(this);
        GiveBack(NeedCache && !force);
    }

    protected override void OnPhysicsStep()
    {
        if (Life <= 0 || isFinish) return;

        _Dis += Clock.PhysicsDelta * _Speed;
        isFinish = _Dis > Life;
    }

    protected override void OnDestroy() => CMgrFx.Existing?.RemoveFx(this);

    /// <summary>Once for each showing: an object that lay in the pool twice would serve two effects at a time.</summary>
    private void GiveBack(bool toPool)
    {
        if (IsDestroyed || _isGivenBack) return;

        _isGivenBack = true;
        Use++;
        if (toPool) CMgrPool.Instance.PushToCache(SceneObject, FxName, CMgrPool.POOL_CACHE_FX);
        else CMgrPool.Instance.PushToDestory(SceneObject);
    }

    private void AttachToScreen()
    {
        var holder = string.IsNullOrEmpty(UID) ? null : CMgrUI.Existing?.GetUIForm(UID)?.Transform.Find(UIAttachPath ?? "")?.SceneObject;
        Tools.SetParentForKeepSelf(holder ?? CMgrFx.Instance.SceneObject, SceneObject);
        holder?.GetComponent<UIDepth>()?.SetDepth();
    }
}
