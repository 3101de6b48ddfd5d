/*
 * Keeps the enabled colliders, which ray casts walk too, and in the physics step pairs each
 * trigger with what it overlaps. ReportOverlaps compares these pairs with those of the step before
 * and has both objects told of the difference, leaves before enters. The two lists swap roles, so
 * their storage is reused.
 */
namespace Glimmerfall.Engine;

/// <summary>The enabled colliders, and the overlaps with triggers as of the last physics step.</summary>
internal sealed class Colliders
{
    private List<(Collider First, Collider Second)> _overlaps = [];
    private List<(Collider First, Collider Second)> _before = [];

    public Colliders() => World.Current.On(FramePhase.PhysicsStep, ReportOverlaps);

    public List<Collider> Enabled { get; } = [];

    public void Add(Collider collider) => Enabled.Add(collider);

    public void Remove(Collider collider) => Enabled.Remove(collider);

    private static void Tell(Collider own, Collider other, bool entered)
    {
        if (!own.IsActiveAndEnabled) return;
        foreach (var component in own.SceneObject.Components)
        {
            // An earlier receiver may have destroyed either one, so both are asked again before
            // each call.
            if (!component.IsAlive() || !other.IsAlive()) continue;
            Log.Guard(entered ? receiver => receiver.OnTriggerEnter(other) : receiver => receiver.OnTriggerLeave(other), component);
        }
    }

    private static void TellOfDifference(List<(Collider, Collider)> pairs, List<(Collider, Collider)> without, bool entered)
    {
        foreach (var (first, second) in pairs)
        {
            if (without.Contains((first, second))) continue;
            Tell(first, second, entered);
            Tell(second, first, entered);
        }
    }

    private void ReportOverlaps()
    {
        (_before, _overlaps) = (_overlaps, _before);
        _overlaps.Clear();
        foreach (var trigger in Enabled)
        {
            if (!trigger.IsTrigger) continue;
            var solid = trigger.Solid;
            foreach (var other in Enabled)
            {
                // Two overlapping triggers, say 4 and 7, meet twice in these loops; only the pass
                // with 4 outside records them. The lower id goes first, so a lasting pair stays
                // equal from step to step, as Contains needs.
                var isOlder = trigger.InstanceId < other.InstanceId;
                if (other.SceneObject == trigger.SceneObject || (other.IsTrigger && !isOlder) || !solid.Overlaps(other.Solid)) continue;
                _overlaps.Add(isOlder ? (trigger, other) : (other, trigger));
            }
        }

        TellOfDifference(_before, _overlaps, entered: false);
        TellOfDifference(_overlaps, _before, entered: true);
    }
}
