namespace Glimmerfall.Game;

// The line from a point of the screen to the picked chapter marker.
public sealed partial class CQDUIMgr
{
    private const float LineDelay = 0.45f;
    private const float LineGrowthSeconds = 0.3f;

    private static readonly Vector2 PivotAtStart = new(0, 1);
    private static readonly Vector2 PivotAtMarker = new(1, 0);

    public static Routine? _SetLine;

    private static Vector2 TempLinePOS;

    /// <summary>The line ends at the marker that <see cref="ClickGlobe"/> picked. The end point only tells one request from another.</summary>
    /// <param name="_LineImg">Any component of a square of one unit, on a canvas whose units are pixels.</param>
    public static void SetLine(Component _LineImg, float _LineWidth, float _Start_X, float _Start_Y, float _End_X, float _End_Y)
    {
        if (CQDBattleMgr.Instance is not { } manager) return;

        var end = new Vector2(_End_X, _End_Y);
        if (!end.IsNear(TempLinePOS)) _SetLine?.Stop();
        _SetLine = manager.StartRoutine(DrawLine(_LineImg.SceneObject.Require<RectTransform>(), _LineWidth, new Vector2(_Start_X, _Start_Y), end));
    }

    private static IEnumerator<Wait> DrawLine(RectTransform line, float width, Vector2 start, Vector2 end)
    {
        TempLinePOS = end;
        line.Pivot = PivotAtStart;
        yield return Wait.Seconds(LineDelay);
        if (!line.IsAlive() || !SleGo.IsAlive() || !GlobeCamera.IsAlive()) yield break;

        line.SceneObject.SetActive(true);
        var marker = GlobeCamera.WorldToScreen(SleGo.Transform.Position).XY();
        var span = marker - start;
        DebugEx.LogErrorFormat("Line from x {0}, asked to x {1}, drawn to x {2}", start.X, end.X, marker.X);

        line.Transform.LocalScale = new Vector3(0, width, width);
        line.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(span.Y, span.X) * Maths.DegreesPerRadian);
        (line.Pivot, line.AnchoredPosition) = (PivotAtMarker, line.AnchoredPosition + span);
        line.Transform.TweenScale(Coordinate.X, span.Length(), LineGrowthSeconds);
        try
        {
            yield return Wait.Seconds(LineGrowthSeconds);
        }
        finally
        {
            if (line.IsAlive()) (line.Pivot, line.AnchoredPosition) = (PivotAtStart, line.AnchoredPosition - span);
        }
    }
}
