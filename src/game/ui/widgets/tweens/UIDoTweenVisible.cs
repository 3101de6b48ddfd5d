/*
 * Each enabling picks the property to animate from CurDoTweenType and hands Play two things: a
 * zero-length tween to the start value, which also carries the Delay, and a function that builds
 * the main tween once the first completes. CurTween holds only that main tween, which OnDisable
 * kills if KillAtDisable is set.
 */
namespace Glimmerfall.Game;

/// <summary>
/// The order matters: OnEnable tests for ranges of kinds, and AxisOf subtracts their numbers.
/// </summary>
public enum DoTweenVisible
{
    None,
    LocalMove,
    LocalMoveX,
    LocalMoveY,
    LocalMoveZ,
    LocalScale,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
    DoFade,
}

/// <summary>Moves, scales or fades its object each time it is enabled.</summary>
public sealed class UIDoTweenVisible : Component
{
    public DoTweenVisible CurDoTweenType;
    public float Duration;
    public float Delay;
    public float StartAlpha;
    public float EndAlpha;
    public Vector3 StartPos;
    public Vector3 EndPos;
    public Vector3 StartScale;
    public Vector3 EndScale;

    /// <summary>Templates carry the two rotations, but no kind turns.</summary>
    public Vector3 StartRotate, EndRotate;

    /// <summary>Counts while <see cref="EaseType"/> is unset.</summary>
    public Curve? EaseCurve;

    public Ease EaseType;
    public int LoopTimes;
    public LoopKind CurLoopType;
    public bool AutoKill;
    public bool KillAtDisable;

    private Tween? CurTween;

    protected override void OnEnable()
    {
        var kind = CurDoTweenType;
        if (kind is >= DoTweenVisible.LocalMove and <= DoTweenVisible.LocalMoveZ)
        {
            // The start tween sets all three axes, even for a kind that then moves only one.
            // LocalMoveY gives axis 3 - 1 - 1 = 1, so only y goes on to EndPos.
            Play(Transform.TweenLocalPosition(StartPos, 0), () => AxisOf(kind, DoTweenVisible.LocalMove) is { } axis
                ? Transform.TweenLocalPosition(axis, EndPos[(int)axis], Duration)
                : Transform.TweenLocalPosition(EndPos, Duration));
        }
        else if (kind is >= DoTweenVisible.LocalScale and <= DoTweenVisible.LocalScaleZ)
        {
            Play(Transform.TweenScale(StartScale, 0), () => AxisOf(kind, DoTweenVisible.LocalScale) is { } axis
                ? Transform.TweenScale(axis, EndScale[(int)axis], Duration)
                : Transform.TweenScale(EndScale, Duration));
        }
        else if (kind == DoTweenVisible.DoFade)
        {
            var group = SceneObject.GetOrAddComponent<CanvasGroup>();
            // Set at once, so that the group already has its start alpha during the Delay.
            group.Alpha = StartAlpha;
            Play(group.TweenAlpha(StartAlpha, 0), () => group.TweenAlpha(EndAlpha, Duration));
        }
    }

    protected override void OnDisable()
    {
        if (KillAtDisable) CurTween?.Kill();
    }

    /// <summary>Each kind for a whole vector is followed by the three for its axes.</summary>
    private static Coordinate? AxisOf(DoTweenVisible kind, DoTweenVisible whole) => kind == whole ? null : (Coordinate)(kind - whole - 1);

    private void Play(Tween toStart, Func<Tween> main) => toStart.Delayed(Delay).WhenComplete(() =>
    {
        // The object may have been destroyed during the Delay.
        if (IsDestroyed) return;

        // Kept tweens would otherwise pile up, one for each enabling.
        if (CurTween is { IsComplete: true }) CurTween.Kill();
        CurTween = main().Kept(!AutoKill);
        if (EaseType == Ease.Unset) CurTween.Eased(EaseCurve);
        else CurTween.Eased(EaseType);
        // Zero leaves the tween to play once.
        if (LoopTimes != 0) CurTween.Looped(LoopTimes, CurLoopType);
    });
}
