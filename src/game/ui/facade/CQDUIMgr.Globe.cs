using System.Globalization;

namespace Glimmerfall.Game;

// The globe of the world map and the chapter markers on it. A member whose object is missing does nothing.
public sealed partial class CQDUIMgr
{
    private const float GlobeRadius = 1.7f;
    private const float MarkerScale = 0.05f;

    /// <summary>The time that the scene has for its opening, before the globe is hung into its pivot.</summary>
    private const float OpeningSeconds = 2.8f;

    private const int GlobeDepthBits = 24;

    private static readonly Vector3 PivotPosition = new(0.00208768f, 3.217212f, 0.000221946f);

    public static Camera? GlobeCamera;
    public static SceneObject? Globe;
    public static SceneObject? ChapterPrefab;

    private static readonly List<Routine> s_globeOpenings = [];
    private static SceneObject? GlobeRot;
    private static SceneObject? GlobeRot_X;
    private static SceneObject? SleGo;
    private static Tween? Globe_Z_Dt;
    private static Tween? Globe_X_Dt;
    private static RenderTexture? Globe_TR;

    public static void SetGlobe(RawImage _diQiu)
    {
        if (CQDBattleMgr.Instance is not { } manager) return;

        Globe = SceneObject.Find("Terrestrial Globe (1)");
        GlobeRot = SceneObject.Find("TerrestrialGlobeRot");
        GlobeCamera = SceneObject.Find("Terrestrial Globe Camera")?.GetComponent<Camera>();

        Globe_TR?.Destroy();
        _diQiu.Texture = Globe_TR = RenderTexture.Temporary(Screen.Width, Screen.Height, GlobeDepthBits);
        GlobeCamera?.TargetTexture = Globe_TR;
        Routine.StartDetached(DestroyWhenUnshown(_diQiu, Globe_TR));
        DebugEx.LogFormat("({0}, {1}),{2}", 1f / Globe_TR.Width, 1f / Globe_TR.Height, Globe_TR.Format);

        s_globeOpenings.RemoveAll(opening => !opening.IsRunning);
        s_globeOpenings.Add(manager.Delay(OpeningSeconds, HangGlobeIntoPivot));
    }

    /// <summary>
    /// The globe's picture goes with the image that shows it. The camera that draws it belongs to the scene and outlives the
    /// world screen, and would keep a picture of the window's size on the device for as long as the scene lasts.
    /// </summary>
    private static IEnumerator<Wait> DestroyWhenUnshown(RawImage image, RenderTexture picture)
    {
        yield return Wait.Until(() => image.IfAlive()?.Texture != picture);
        if (GlobeCamera.IfAlive() is { } camera && camera.TargetTexture == picture) camera.TargetTexture = null;
        if (Globe_TR == picture) Globe_TR = null;
        picture.IfAlive()?.Destroy();
    }

    public static void StopGlobeInit() => s_globeOpenings.ForEach(opening => opening.Stop());

    public static void SetLookAt(float Look_Z, float FixedTime, int EaseType)
    {
        DebugEx.LogErrorFormat(" //切换视角{0}", Look_Z);
        SetGlobeCamera(0, 0, Look_Z, FixedTime, EaseType);
    }

    /// <summary>Turns the globe; the camera stays.</summary>
    public static void SetGlobeCamera(float Look_X, float Look_Y, float Look_Z, float _time, int _ease) =>
        Globe.IfAlive()?.Transform.TweenLocalRotation(new Vector3(Look_X, Look_Y, Look_Z), _time).Eased((Ease)_ease);

    public static void SetGlobe_Z(float _OffSet_Z) => Globe.IfAlive()?.Transform.LocalEulerAngles += Vector3.UnitZ * _OffSet_Z;

    public static void SetGlobe_Z_Dt(float _OffSet_Z, float _FixedTime) => TurnOn(ref Globe_Z_Dt, Globe, Vector3.UnitZ * _OffSet_Z, _FixedTime);

    public static void SetGlobe_X(float _OffSet_X) => GlobeRot_X.IfAlive()?.Transform.Rotate(Vector3.UnitX, _OffSet_X);

    public static void SetGlobe_X_Dt(float _OffSet_X, float _FixedTime) => TurnOn(ref Globe_X_Dt, GlobeRot_X, Vector3.UnitX * _OffSet_X, _FixedTime);

    public static void SetGlobeRot_X(float _RotX, float _time)
    {
        if (!GlobeRot_X.IsAlive()) return;
        DebugEx.LogErrorFormat("{0}只转x轴{1}", _RotX, _time);
        GlobeRot_X.Transform.TweenRotation(new Vector3(_RotX, 0, 0), _time);
    }

    public static void ClearChapterGo() => CQDBattleMgr.Instance?.ClearAllSun(GlobeRot.IfAlive());

    /// <param name="_pos_x">The latitude in degrees.</param>
    /// <param name="_pos_y">The longitude in degrees.</param>
    public static SceneObject? CreatChapterGo(string _id, float _pos_x, float _pos_y, object? _Chapter)
    {
        if (!ChapterPrefab.IsAlive() || !GlobeRot.IsAlive() || CQDBattleMgr.Instance is not { } manager) return null;

        var marker = ChapterPrefab.Copy(GlobeRot.Transform);
        marker.Name = _id;
        manager.SetLayer(marker, "BG");
        marker.Transform.LocalScale = new Vector3(MarkerScale);
        marker.Transform.LocalPosition = PointOnGlobe(latitude: _pos_x, longitude: _pos_y);
        manager.MyLookAt(marker, GlobeRot.Transform);
        return marker;
    }

    /// <summary>The number that names the object under the pointer, as a text; "0" for any other object and for none.</summary>
    public static string ClickGlobe()
    {
        if (!GlobeCamera.IsAlive()) return "0";

        var ray = GlobeCamera.ScreenToRay(Input.PointerPosition);
        DebugEx.DrawRay(ray.Origin, ray.Direction);
        if (!Physics.CastRay(ray, out var hit)) return "0";

        SleGo = hit.Collider.SceneObject;
        return int.TryParse(SleGo.Name, CultureInfo.InvariantCulture, out var id) ? id.ToString(CultureInfo.InvariantCulture) : "0";
    }

    private static Vector3 PointOnGlobe(float latitude, float longitude)
    {
        var (height, ring) = MathF.SinCos(latitude * Maths.RadiansPerDegree);
        var (across, along) = MathF.SinCos(longitude * Maths.RadiansPerDegree);
        return new Vector3(ring * across, height, ring * along) * GlobeRadius;
    }

    private static void HangGlobeIntoPivot()
    {
        GlobeRot_X = SceneObject.Find("GlobeRotX");
        if (GlobeRot_X is null) return;

        var globe = SceneObject.Find("Terrestrial Globe")?.Transform;
        globe?.SetParent(GlobeRot_X.Transform);
        globe?.LocalPosition = Vector3.Zero;
        GlobeRot_X.Transform.LocalPosition = PivotPosition;
    }

    /// <summary>Replaces the running turn by one that goes on from the angles reached.</summary>
    private static void TurnOn(ref Tween? running, SceneObject? turned, Vector3 degrees, float seconds)
    {
        if (!turned.IsAlive()) return;
        running?.Kill();
        running = turned.Transform.TweenLocalRotation(turned.Transform.LocalEulerAngles + degrees, seconds).Eased(Ease.Linear);
    }
}
