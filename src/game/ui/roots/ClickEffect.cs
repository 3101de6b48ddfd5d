/*
 * A press takes a hidden copy from EffPools, or copies the template, places it under EffParent and
 * queues it in WaitDestory. A timer for each copy later hides the oldest one shown and returns it
 * to EffPools. Both lists run from oldest to newest. EffParent must be set before anything is
 * shown, and SetClickGameObject must supply a template.
 */
namespace Glimmerfall.Game;

/// <summary>Shows an effect wherever the pointer goes down, and uses each copy again once its time is up.</summary>
public sealed class ClickEffect : Component
{
    private const float ShownSeconds = 1;
    private const float Volume = 0.3f;

    public RectTransform? EffParent;
    public Camera? UICamera;

    private readonly List<SceneObject> EffPools = [];
    private readonly List<SceneObject> WaitDestory = [];
    private readonly Vector3 er = new(-90, 0, 0);
    private Vector2 point;
    private SceneObject? effectGo;

    /// <summary>Takes the object over as the template.</summary>
    public void SetClickGameObject(SceneObject clickeff)
    {
        // Handing over the current template again must not destroy it.
        if (effectGo != clickeff) effectGo?.Destroy();
        effectGo = clickeff;
        clickeff.SetActive(false);
        clickeff.Transform.SetParent(EffParent?.Transform);
    }

    public void CleanClickAllChild()
    {
        // The template is a child of EffParent too and goes with the copies, so presses show
        // nothing until SetClickGameObject is called again.
        if (EffParent.IsAlive()) Tools.ClearAllChild(EffParent.SceneObject);
        Forget();
    }

    /// <summary>For when the effects' root has been cleared.</summary>
    internal void Forget()
    {
        // A timer that stayed would cut the next effect short.
        foreach (var shown in WaitDestory) CMgrTimer.Instance.Cancel(TimerName(shown));
        WaitDestory.Clear();
        EffPools.Clear();
        effectGo = null;
    }

    protected override void OnAfterFrame()
    {
        if (!Input.PointerWentDown || !EffParent.IsAlive()) return;

        EffParent.ScreenToLocal(Input.PointerPosition, UICamera.IfAlive(), out point);
        if ((TakeOldest(EffPools) ?? effectGo.IfAlive()?.Copy()) is not { } effect) return;

        var place = effect.Transform;
        place.SetParent(EffParent.Transform);
        (place.LocalPosition, place.LocalEulerAngles, place.LocalScale) = (point.WithZ(), er, Vector3.One);
        effect.SetActive(true);
        WaitDestory.Add(effect);
        // Every copy gets the same time, so timers end in the order of showing: copies shown at 0
        // s and 0.4 s are due at 1 s and 1.4 s.
        CMgrTimer.Instance.AddDelay(TimerName(effect), ShownSeconds, DestoryEff, effect);
        CMgrAudio.Instance.PlayEffect("yx_ui_shubiaodianji_01", Volume, 0, false, 0, 0, "MouseClick");
    }

    private static string TimerName(SceneObject effect) => $"DelayDestoryClickEff{effect.InstanceId}";

    private static SceneObject? TakeOldest(List<SceneObject> effects)
    {
        // Copies may have been destroyed from outside, so dead ones are dropped before the first
        // is taken.
        effects.RemoveAll(effect => effect.IsDestroyed);
        if (effects is not [var oldest, ..]) return null;
        effects.RemoveAt(0);
        return oldest;
    }

    private void DestoryEff()
    {
        if (TakeOldest(WaitDestory) is not { } effect) return;
        effect.SetActive(false);
        EffPools.Add(effect);
    }
}
