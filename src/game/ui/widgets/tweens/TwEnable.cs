/*
 * Each enabling makes the graphic transparent at once and has the timer start a fade to alhpa 0.12
 * seconds later, which ends about 0.47 seconds after the enabling.
 */
namespace Glimmerfall.Game;

/// <summary>Fades its graphic in, a moment after each enabling.</summary>
public sealed class TwEnable : Component
{
    private const float WaitSeconds = 0.12f;
    private const float FadeSeconds = 0.35f;

    public float alhpa;

    private Graphic? image;

    protected override void OnWake() => image = GetComponent<Graphic>();

    protected override void OnEnable()
    {
        if (!image.IsAlive()) return;
        image.Alpha = 0;
        // The instance id keeps the delays of different components apart.
        var name = FormattableString.Invariant($"delay_Auto_Alpha{InstanceId}");
        CMgrTimer.Instance.AddDelay(name, WaitSeconds, () => image.IfAlive()?.TweenAlpha(alhpa, FadeSeconds), SceneObject);
    }
}
