namespace Glimmerfall.Game;

// Trails and particles that a caller has taken off their effect to let them fade where they are, and that are put back afterwards.
public sealed partial class CMgrFx
{
    private readonly List<TrailDelayInfo> trailDelayInfoList = [];
    private readonly List<ParticleDelayInfo> psDelayInfoList = [];

    /// <summary>Puts the trail back where it is now, once its time has passed.</summary>
    public void addTrailDelay(TrailRenderer trail) => trailDelayInfoList.Add(new TrailDelayInfo(trail));

    /// <summary>Stops the emission, and puts the emitter back where it is now once its last particle has died.</summary>
    public void addParticleSystemDelay(ParticleEmitter ps)
    {
        ps.StopEmitting(withChildren: false);
        psDelayInfoList.Add(new ParticleDelayInfo(ps));
    }

    /// <summary>Puts the emitter back at once.</summary>
    public void removeParticleSystemDelay(ParticleEmitter? ps)
    {
        if (psDelayInfoList.FindIndex(entry => entry.particleSystem == ps) is >= 0 and var index) Restore(psDelayInfoList, index);
    }

    public void fixedUpdateTrailDelay() =>
        RestoreDue(trailDelayInfoList, static entry => Clock.HasReached(0, entry.delayTime -= Clock.PhysicsDelta) || !entry.trailRenderer.IsAlive());

    public void fixedUpdateParticleSystemDelay() =>
        RestoreDue(psDelayInfoList, static entry => entry.particleSystem.IfAlive() is not { IsLive: true });

    private static void RestoreDue<T>(List<T> entries, Func<T, bool> isDue) where T : Placement
    {
        for (var i = 0; i < entries.Count;)
        {
            if (isDue(entries[i])) Restore(entries, i);
            else i++;
        }
    }

    private static void Restore<T>(List<T> entries, int index) where T : Placement
    {
        var entry = entries[index];
        entries.RemoveAt(index);
        entry.Restore();
    }

    private abstract class Placement(Component part)
    {
        private readonly Transform? originalParent = part.Transform.Parent;
        private readonly Vector3 localPosition = part.Transform.LocalPosition;
        private readonly Vector3 localScale = part.Transform.LocalScale;
        private readonly Vector3 localEulerAngles = part.Transform.LocalEulerAngles;

        public void Restore()
        {
            if (part.IfAlive()?.Transform is not { } place) return;

            place.SetParent(originalParent.IfAlive());
            (place.LocalPosition, place.LocalScale, place.LocalEulerAngles) = (localPosition, localScale, localEulerAngles);
        }
    }

    private sealed class TrailDelayInfo(TrailRenderer trail) : Placement(trail)
    {
        public readonly TrailRenderer trailRenderer = trail;

        /// <summary>Seconds left.</summary>
        public float delayTime = trail.Time;
    }

    private sealed class ParticleDelayInfo(ParticleEmitter emitter) : Placement(emitter)
    {
        public readonly ParticleEmitter particleSystem = emitter;
    }
}
