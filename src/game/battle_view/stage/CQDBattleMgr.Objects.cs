/*
 * Creates, places, re-parents, hides and destroys scene objects on request. The calls keep no
 * state here, but MyLookAt takes its second look in a routine on this component, so that look is
 * lost when the tear-down stops all routines. CopyBuiltIn and DestroyChildren also serve the rest
 * of the class: the first makes the floor cells, the second empties the floor, role and effect
 * roots.
 */
namespace Glimmerfall.Game;

// Small utilities on scene objects, for the scripts.
public sealed partial class CQDBattleMgr
{
    /// <summary>A scale factor below this means "back to 1".</summary>
    private const float ResetScaleBelow = -1000;

    private const float SecondLookDelay = 0.8f;

    /// <summary>Stores four zeros and not the identity; a transform takes them as no rotation.</summary>
    public static void SetLocalRotateZero(SceneObject obj) => obj.Transform.LocalRotation = default;

    public void SetLayer(SceneObject _Go, string _Layer) => _Go.SetLayerThroughout(_Layer);

    /// <summary>
    /// The object keeps its local values and so lands relative to the effect root, whose children
    /// are destroyed by the next ClearData or tear-down.
    /// </summary>
    public void SetEffectChild(SceneObject go) => go.Transform.SetParent(EffectRoot.IfAlive(), keepWorld: false);

    public void DesObj(SceneObject? _gameObject)
    {
        if (_gameObject.IsAlive()) _gameObject.Destroy();
        else DebugEx.Log("====================");
    }

    public SceneObject GetGameObj(string ObjName) => CopyBuiltIn(ObjName, null);

    /// <summary>
    /// Gives the loaded template itself and not a copy, and null where GetGameObj would throw.
    /// </summary>
    public SceneObject? GetResourecesGo(string ObjName) => BuiltIns.Load<SceneObject>(ObjName);

    public Sprite? GetSprite(string PicName) => BuiltIns.Load<Sprite>(PicName);

    public void SetPic(SceneObject go, string PicName) => go.GetComponent<Image>()?.Sprite = GetSprite(PicName);

    public void SetObj(SceneObject _gameObject, float _localScale, float _posx, float _posy)
    {
        var target = _gameObject.Transform;
        // The factor multiplies the current scale, so repeated calls compound: 2 on a scale of 3
        // gives 6. A factor of exactly -1000 still multiplies.
        target.LocalScale = _localScale < ResetScaleBelow ? Vector3.One : target.LocalScale * _localScale;
        target.LocalPosition = new Vector3(_posx, _posy, 0);
    }

    /// <summary>
    /// float.MinValue is under the reset limit, so the scale becomes 1 and is not left as it was.
    /// </summary>
    public void SetObjWithoutSize(SceneObject _gameObject, float _posx, float _posy) => SetObj(_gameObject, float.MinValue, _posx, _posy);

    public void SetObjAndDelay(SceneObject _gameObject, float _localScale, float _posx, float _posy, float _posz, float _delayTime)
    {
        _gameObject.Transform.LocalScale *= _localScale;
        _gameObject.Transform.LocalPosition = new Vector3(_posx, _posy, _posz);
        // With a delay of zero or less the object stays.
        if (_delayTime > 0) _gameObject.Destroy(_delayTime);
    }

    /// <summary>
    /// From (1, 2, 3), the values 10, 0, 0 give (11, 2, 3) as an offset and (10, 0, 0) otherwise.
    /// </summary>
    public void SetLopOffset(SceneObject go, float _x, float _y, float _z, bool _IsOffest) =>
        go.Transform.LocalPosition = new Vector3(_x, _y, _z) + (_IsOffest ? go.Transform.LocalPosition : Vector3.Zero);

    public void SetPandS(SceneObject parent, SceneObject sun)
    {
        sun.Transform.PlaceUnder(parent.Transform);
        sun.Transform.LocalScale = Vector3.One;
    }

    public void SetPandS_2(SceneObject parent, SceneObject sun) => Tools.SetParentForKeepWorld(parent, sun);

    /// <summary>Looks now, and once more when the target may have settled.</summary>
    public void MyLookAt(SceneObject go, Transform mubiao) => StartRoutine(LookTwice(go, mubiao));

    public void ClearAllSun(SceneObject? parent) => DestroyChildren(parent.IfAlive()?.Transform);

    public void HideAllSon(SceneObject? parent) => ActivateChildren(parent, false);

    public void ShowAllSon(SceneObject? parent) => ActivateChildren(parent, true);

    /// <summary>Counts from 1.</summary>
    public void DestroySunIndex(SceneObject parent, int index)
    {
        // With three children, 3 destroys GetChild(2), while 0 and 4 do nothing.
        if (index >= 1 && index <= parent.Transform.ChildCount) parent.Transform.GetChild(index - 1).SceneObject.Destroy();
    }

    internal static SceneObject CopyBuiltIn(string path, Transform? parent) =>
        (BuiltIns.Load<SceneObject>(path) ?? throw new MissingObjectException($"There is no built-in template '{path}'.")).Copy(parent);

    private static IEnumerator<Wait> LookTwice(SceneObject go, Transform target)
    {
        go.Transform.LookAt(target.Position);
        yield return Wait.Seconds(SecondLookDelay);
        // Either object may be gone after the wait. The position is read afresh, so a target that
        // has moved is followed.
        if (go.IsAlive() && target.IsAlive()) go.Transform.LookAt(target.Position);
    }

    /// <summary>Safe against callbacks that move or destroy children during the walk.</summary>
    private static IEnumerable<SceneObject> ChildrenOf(SceneObject? parent) =>
        (parent.IfAlive()?.Transform.GetChildren() ?? []).Where(static child => child.IsAlive()).Select(static child => child.SceneObject);

    private static void ActivateChildren(SceneObject? parent, bool active)
    {
        foreach (var child in ChildrenOf(parent)) child.SetActive(active);
    }

    private static void DestroyChildren(Transform? parent)
    {
        // NextSibling is read after Destroy, so the walk relies on Destroy leaving the child's
        // sibling link intact.
        for (var child = parent.IfAlive()?.FirstChild; child is not null; child = child.NextSibling) child.SceneObject.Destroy();
    }
}
