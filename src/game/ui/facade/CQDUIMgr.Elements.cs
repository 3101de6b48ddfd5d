/*
 * Static helpers that move, scale, fade, show, hide, copy and find UI objects. Moves leave their
 * delay to the tween, while the other waits hang on CQDBattleMgr.Instance and do nothing without
 * it. Delayed scaling, hiding and showing test that the object is still alive, because it may be
 * destroyed during the wait.
 */
namespace Glimmerfall.Game;

// Tweens and small services for UI elements. Times are in seconds and eases are the scripts' numbers.
public sealed partial class CQDUIMgr
{
    /// <summary>
    /// The position is an offset, added to the place the element has at the call and not after the
    /// delay: from (10, 0, 0), an offset of (5, 0, 0) ends at (15, 0, 0).
    /// </summary>
    public static void SetUIMove(RectTransform _Rect, float _pos_x, float _pos_y, float _pos_z, float _time, int EaseType, float _dealy)
    {
        var end = _Rect.AnchoredPosition3D + new Vector3(_pos_x, _pos_y, _pos_z);
        SetUIMove_EndPos(_Rect, end.X, end.Y, end.Z, _time, EaseType, _dealy);
    }

    /// <summary>
    /// Here the position is the absolute end point, so repeating the call does not move the element
    /// further.
    /// </summary>
    public static void SetUIMove_EndPos(RectTransform _Rect, float _pos_x, float _pos_y, float _pos_z, float _time, int EaseType, float _dealy) =>
        _Rect.TweenAnchoredPosition(new Vector3(_pos_x, _pos_y, _pos_z), _time).Eased((Ease)EaseType).Delayed(_dealy);

    public static void SetUIPos(RectTransform _Rect, float _pos_x, float _pos_y, float _pos_z) =>
        _Rect.AnchoredPosition3D = new Vector3(_pos_x, _pos_y, _pos_z);

    public static void SetUIPos_X(RectTransform _Rect, float _posx) => _Rect.AnchoredPosition = _Rect.AnchoredPosition with { X = _posx };

    public static void SetUIPos_Y(RectTransform _Rect, float _posy) => _Rect.AnchoredPosition = _Rect.AnchoredPosition with { Y = _posy };

    /// <summary>
    /// Keeps the z scale at 1 throughout and leaves the object in place afterwards.
    /// </summary>
    public static void SetUIDoScale(
        SceneObject go, float _dealy, float _time, int type, float _Start_X, float _Start_Y, float _End_X, float _End_Y) =>
        SetUIDoScaleXYZ(go, _dealy, _time, type, _Start_X, _Start_Y, 1, _End_X, _End_Y, 1, isDestory: false);

    public static void SetUIDoScaleXYZ(
        SceneObject go, float _dealy, float _time, int type,
        float _Start_X, float _Start_Y, float _Start_Z, float _End_X, float _End_Y, float _End_Z, bool isDestory)
    {
        // Without a delay the scaling begins at once and needs no manager. With one, a missing
        // manager means that nothing happens, not even the start scale.
        if (_dealy > 0) CQDBattleMgr.Instance?.Delay(_dealy, Begin);
        else Begin();

        void Begin()
        {
            if (!go.IsAlive()) return;
            // Activation and start scale come only after the wait, so until then the object keeps
            // its earlier look.
            go.SetActive(true);
            go.Transform.LocalScale = new Vector3(_Start_X, _Start_Y, _Start_Z);
            var tween = go.Transform.TweenScale(new Vector3(_End_X, _End_Y, _End_Z), _time).Eased((Ease)type);
            // Tied to the tween's completion, so the object lasts until the end scale is reached.
            if (isDestory) tween.WhenComplete(() => go.Destroy());
        }
    }

    public static void CanvasGroupDofade(SceneObject go, float StartAlpha, float EndAlpha, float time)
    {
        var group = go.Require<CanvasGroup>();
        // Set before the tween is made, so the fade starts from StartAlpha and not from the
        // present value.
        group.Alpha = StartAlpha;
        group.TweenAlpha(EndAlpha, time);
    }

    /// <summary>Fades the image out and destroys its object; without a time, neither.</summary>
    public static void DelayDoFade(float t, RectTransform rect)
    {
        // A missing manager ends the call before the fade starts, since nothing would then destroy
        // the faded object.
        if (t <= 0 || CQDBattleMgr.Instance is not { } manager) return;
        var faded = rect.SceneObject;
        faded.Require<Image>().TweenAlpha(0, t);
        manager.Delay(t, () => faded.Destroy());
    }

    public static void SetDelayHid(SceneObject go, float delay) =>
        CQDBattleMgr.Instance?.Delay(delay, () => go.IfAlive()?.SetActive(false));

    public static void SetDelayShow(SceneObject go, float delay)
    {
        // Tested before hiding, because without a manager nothing would show the object again.
        if (CQDBattleMgr.Instance is not { } manager) return;
        go.SetActive(false);
        manager.Delay(delay, () => go.IfAlive()?.SetActive(true));
    }

    public static void SetGoLocalPosZero(SceneObject go) => go.Transform.LocalPosition = Vector3.Zero;

    /// <summary>
    /// The copy takes the source's position and rotation but not its scale, which becomes 1, nor
    /// its inactive state.
    /// </summary>
    public static SceneObject CreatGo(SceneObject go, Transform? parent)
    {
        var copy = go.Copy(go.Transform.Position, go.Transform.Rotation, parent);
        // Gives the copy the source's exact name, so GetSunUseName finds it by that name.
        copy.Name = go.Name;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The first descendant of that name, active or not, depth first.</summary>
    public static SceneObject? GetSunUseName(SceneObject _Go, string _Name)
    {
        for (var child = _Go.Transform.FirstChild; child is not null; child = child.NextSibling)
        {
            // A child is tested before its own descendants, and those before its next sibling:
            // with children A, which holds an X, and a second X, the one inside A is returned. The
            // starting object itself is not tested.
            if ((child.SceneObject.Name == _Name ? child.SceneObject : GetSunUseName(child.SceneObject, _Name)) is { } found) return found;
        }

        return null;
    }

    public static void LuaAddListening(Action<float> sliderListening, SceneObject sliderGo) =>
        sliderGo.Require<Slider>().ValueChanged.Add(sliderListening);
}
