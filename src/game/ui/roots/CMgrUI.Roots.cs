namespace Glimmerfall.Game;

// The canvas, its three roots, and the measures of the display.
public sealed partial class CMgrUI
{
    /// <summary>Width over height below which screens become a band. A little above 16:9, so that 16:9 itself counts as narrow.</summary>
    internal const float BandAspect = 1.778f;

    private const string CameraName = "UI_Camera";
    private const float WidestNotch = 100;
    private const float PlaneDistance = 100;
    private const float DragThreshold = 5;

    public EventSystem? CanEvent;
    public GraphicRaycaster? CanRay;

    /// <summary>The pixels of width, and of height, that lie outside the safe area.</summary>
    public float AreaX, AreaY;

    /// <summary>The pixels above, and below, the band of a narrow display.</summary>
    public int YOffSet;

    private SceneObject? _CavRoot;
    private SceneObject? _ScaleRoot;
    private SceneObject? _FullRoot;
    private SceneObject? _ClickRoot;
    private SceneObject? _CamUI;
    private SceneObject? _ObjEvent;
    private RectTransform? _ScaleRT;
    private CanvasScaler? _CanvasScale;
    private Camera? _Cam;
    private ClickEffect? ClickEff;

    /// <summary>The screen and its safe area that the measures were taken of.</summary>
    private (Vector2 Size, Rect Safe) _measured;

    internal static bool IsNarrow => Screen.SafeArea.Width / Screen.SafeArea.Height < BandAspect;

    /// <summary>Builds the roots anew, and destroys whatever stood under the old ones.</summary>
    public void Setup()
    {
        Screen.WantsFullScreen = true;
        MeasureInsets();
        _measured = (Screen.Size, Screen.SafeArea);

        (_CavRoot, _CamUI, _ObjEvent) = (Child("UI_Root"), Child(CameraName), Child("UI_Event"));
        ClickEff.IfAlive()?.Forget();
        Array.ForEach([_CavRoot, _CamUI, _ObjEvent], Tools.ClearAllChildImmediate);
        (_ScaleRoot, _FullRoot, _ClickRoot) = (NewRoot("UI_Scale"), NewRoot("UI_Full"), NewRoot("UI_Click"));

        _Cam = _CamUI.GetOrAddComponent<Camera>();
        _Cam.CullingMask = 1 << Layers.UI;
        SetUpCanvas(_CavRoot);
        _ScaleRT = Stretch(_ScaleRoot);
        Stretch(_FullRoot);

        CanEvent = _ObjEvent.GetOrAddComponent<EventSystem>();
        (CanEvent.SendsNavigation, CanEvent.DragThreshold, CanEvent.FirstSelected) = (true, DragThreshold, _CavRoot);

        ClickEff = SceneObject.GetOrAddComponent<ClickEffect>();
        (ClickEff.EffParent, ClickEff.UICamera) = (_ClickRoot.AddComponent<RectTransform>(), _Cam);
    }

    public override void ReSet()
    {
        if (!_CavRoot.IsAlive()) return;
        Tools.ClearAllChild(_CavRoot);
        ClickEff.IfAlive()?.Forget();
    }

    public SceneObject? GetUIRoot() => _CavRoot;

    public SceneObject? GetFullRoot() => _FullRoot;

    public SceneObject? GetClickRoot() => _ClickRoot;

    public SceneObject? GetUIScaleRoot() => _ScaleRoot;

    public Camera? GetUICamera() => _Cam;

    public RectTransform? GetMainRT() => _ScaleRT;

    public void SeteResolution(int pWidth, int pHeight) => Built(_CanvasScale).ReferenceResolution = new Vector2(pWidth, pHeight);

    /// <summary>The UI camera by its name, for components that work without the manager.</summary>
    internal static Camera? FindCamera() => Array.Find(Camera.All, camera => camera.SceneObject.Name == CameraName);

    protected override void OnStart() => MeasureBand();

    /// <summary>
    /// A window can change its shape at any time, which a phone's screen does not: the measures are then taken again and every
    /// screen is fitted anew, so that the game looks as it would had it been opened at the new shape.
    /// </summary>
    private void FollowScreen()
    {
        if (!_CavRoot.IsAlive() || _measured == (Screen.Size, Screen.SafeArea)) return;
        _measured = (Screen.Size, Screen.SafeArea);
        MeasureInsets();
        MeasureBand();
        foreach (var form in _CavRoot.GetComponentsInChildren<UIForm>(includeInactive: true)) form.Refit();
    }

    private void MeasureInsets()
    {
        AreaX = MathF.Min(MathF.Abs(Screen.Width - Screen.SafeArea.Width), WidestNotch);
        AreaY = MathF.Abs(Screen.Height - Screen.SafeArea.Height);
    }

    private void MeasureBand() => YOffSet = IsNarrow ? (int)(Screen.SafeArea.Height - Screen.SafeArea.Width / BandAspect) / 2 : 0;

    private static T Built<T>(T? part) where T : EngineObject => part.IfAlive() ?? throw new MissingObjectException("The UI has not been set up.");

    private static RectTransform Stretch(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return rect;
    }

    private SceneObject Child(string name) =>
        Transform.Find(name)?.SceneObject ?? throw new MissingObjectException($"'{SceneObject.Name}' needs a child '{name}'.");

    private SceneObject NewRoot(string name)
    {
        var root = Tools.CreateUIGameObject(name);
        Tools.SetParentForNormalize(Built(_CavRoot), root);
        return root;
    }

    private void SetUpCanvas(SceneObject root)
    {
        var canvas = root.GetOrAddComponent<Canvas>();
        (canvas.Mode, canvas.Camera, canvas.PlaneDistance) = (CanvasMode.Camera, _Cam, PlaneDistance);
        (canvas.SortingOrder, canvas.ReferencePixelsPerUnit) = (0, Sprite.DefaultPixelsPerUnit);
        _CanvasScale = root.GetOrAddComponent<CanvasScaler>();
        CanRay = root.GetOrAddComponent<GraphicRaycaster>();
        (CanRay.IgnoresReversed, CanRay.BlockedByColliders) = (false, true);
    }
}
