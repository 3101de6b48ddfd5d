/*
 * Records each emitter's local scale on waking and multiplies it once at the start, so emitters
 * added later and later changes of screen size have no effect.
 */
namespace Glimmerfall.Game;

/// <summary>Shrinks the particles below it on screens narrower than 16:9, as the canvas around them shrinks.</summary>
public sealed class UIParticleScale : Component
{
    private const float DesignAspect = 1.7777778f;

    private List<ScaleData> scaleDatas = [];

    protected override void OnWake() => scaleDatas =
    [
        .. SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)
            .Select(emitter => new ScaleData(emitter.Transform, emitter.Transform.LocalScale)),
    ];

    protected override void OnStart()
    {
        var aspect = Screen.Size.X / Screen.Size.Y;
        // A 4:3 screen gives 1.333 / 1.778 = 0.75; at 16:9 or wider the factor is 1.
        var factor = aspect < DesignAspect ? aspect / DesignAspect : 1;
        foreach (var (transform, beginScale) in scaleDatas) transform.IfAlive()?.LocalScale = beginScale * factor;
    }

    private sealed record ScaleData(Transform transform, Vector3 beginScale);
}
