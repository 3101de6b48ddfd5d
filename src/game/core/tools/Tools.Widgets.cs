/*
 * Fills and clears UI widgets and hooks up their listeners, maps points into rectangles, forces
 * layouts to be rebuilt and fires animator triggers. The dropdown methods go through FindDropdown,
 * which logs an error and returns null when the component is missing, so the rest of the call is
 * skipped. Both position methods end in LocalPoint, which turns a screen point into a rectangle's
 * own coordinates.
 */
namespace Glimmerfall.Game;

public sealed partial class Tools
{
    public static void SetDropdown(SceneObject obj, List<string> list) => FindDropdown(obj)?.AddOptions(list);

    public static void ClearDropdown(SceneObject obj) => FindDropdown(obj)?.ClearOptions();

    /// <summary>
    /// Adds to the event already there, so earlier listeners stay, unlike with the slider and the
    /// toggle.
    /// </summary>
    public static void SetDropdownSelect(SceneObject obj, Action<int> pFun) => FindDropdown(obj)?.ValueChanged.Add(pFun);

    /// <summary>Replaces every earlier listener, as does <see cref="ToggleValueChange"/>.</summary>
    public static void OnSliderValueChange(Slider go, Action<float> OnValueChange) => (go.ValueChanged = new()).Add(OnValueChange);

    /// <summary>
    /// The lambda captures args now and hands it back at each change, so one handler can tell
    /// several toggles apart.
    /// </summary>
    public static void ToggleValueChange(Toggle toggle, Action<bool, object?> pFun, object? args) =>
        (toggle.ValueChanged = new()).Add(isOn => pFun(isOn, args));

    public static void RemoveToggleListeners(Toggle toggle) => toggle.ValueChanged.RemoveAll();

    public static void AddInputFieldEnd(InputField input, Action<string> cell) => input.EditEnded.Add(cell);

    /// <summary>The point of a rectangle, seen by one camera, that lies over an object seen by another.</summary>
    public static Vector3 GetUIPos(SceneObject Target, Camera TargetCamera, Camera? ToCamera, RectTransform rect) =>
        LocalPoint(rect, TargetCamera.WorldToScreen(Target.Transform.Position), ToCamera);

    /// <summary>
    /// The position is a screen point, of which only x and y count.
    /// </summary>
    public static Vector3 GetUIPosByScreen(SceneObject parent, Vector3 pos, Camera? ToCamera) =>
        LocalPoint(parent.Require<RectTransform>(), pos, ToCamera);

    public static void ReSize(SceneObject go)
    {
        if (go.GetComponent<RectTransform>() is { } rect) Layout.RebuildNow(rect);
    }

    public static void ForceRebuildLayout(SceneObject obj) => Layout.RebuildNow(obj.Require<RectTransform>());

    public static void ReContentSizeFitter(SceneObject go)
    {
        var fitter = go.GetComponent<SizeFitter>();
        // Width is fitted before height, so a height that depends on the width sees the new one.
        fitter?.Fit(Axis.Horizontal);
        fitter?.Fit(Axis.Vertical);
    }

    public static void ReContentSizeGroup(SceneObject go)
    {
        foreach (var fitter in go.GetComponentsInChildren<SizeFitter>()) ReSize(fitter.SceneObject);
    }

    public static void SetAnimatorTrigger(SceneObject? p, string trigger)
    {
        // A null or destroyed object logs null; a live one without an Animator logs itself.
        if (p.IfAlive()?.GetComponent<Animator>() is { } animator) animator.SetTrigger(trigger);
        else DebugEx.LogWarning(p.IfAlive());
    }

    private static Dropdown? FindDropdown(SceneObject obj)
    {
        var dropdown = obj.GetComponent<Dropdown>();
        if (dropdown is null) DebugEx.LogError("对象未装载Dropdown组件");
        return dropdown;
    }

    /// <summary>
    /// The result is flat, with z at 0. A failed conversion gives zero, the same value as a hit on
    /// the rectangle's origin.
    /// </summary>
    private static Vector3 LocalPoint(RectTransform rect, Vector3 screenPoint, Camera? camera) =>
        rect.ScreenToLocal(screenPoint.XY(), camera, out var local) ? local.WithZ(0) : Vector3.Zero;
}
