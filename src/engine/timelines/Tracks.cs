/*
 * Puts a timeline's clips into effect on a scene object, with one class for each kind of track.
 * Track.Show calls OnJump first when a step does not begin where the last one ended, and then
 * OnShow; Track.Release calls OnRelease only on a track under way. Between these calls the
 * animation track keeps its place among the clips, and the control track the components it has
 * taken over.
 */
namespace Glimmerfall.Engine;

/// <summary>Keeps its object active within the clips and inactive outside them.</summary>
internal sealed class ActivationTrack(TimelineTrack source, Director director) : Track(source, director)
{
    /// <summary>
    /// A clip excludes its end, so one that lasts exactly until the timeline's end leaves the
    /// object inactive.
    /// </summary>
    private protected override void OnShow(Transform target, double time) => target.SceneObject.SetActive(ClipAt(time) is not null);
}

/// <summary>Plays animation clips. The first pose holds before the first clip, and each clip's last pose after it.</summary>
internal sealed class AnimationTrack(TimelineTrack source, Director director) : Track(source, director)
{
    private ClipPlayback[]? _playbacks;
    private int _current;

    private protected override void OnJump(Transform target, double time)
    {
        _playbacks ??= [.. Clips.Select(clip => new ClipPlayback(clip.Animation!, target))];
        _current = 0;
        for (var i = 0; i < Clips.Count; i++) _playbacks[i].Seek(Math.Max(0, time - Clips[i].Start));
    }

    private protected override void OnShow(Transform target, double time)
    {
        if (_current == 0 && Clips.Count > 0 && !Clock.HasReached(time, Clips[0].Start)) _playbacks![0].Pose();
        // A step can pass several clips, and each is played to its end in turn. With clips at 0 to
        // 1 and 1 to 2, a step from 0.9 to 1.5 plays the first to 1 and the second to 0.5.
        while (_current < Clips.Count && Clock.HasReached(time, Clips[_current].Start))
        {
            var (index, clip) = (_current, Clips[_current]);
            _playbacks![index].PlayTo(Math.Clamp(time - clip.Start, 0, clip.Duration));
            // Playing can set off a release of this track, which moves the current clip past the
            // last; the walk must not go on then.
            if (_current != index || !Clock.HasReached(time, clip.End)) return;
            _current++;
        }
    }

    private protected override void OnRelease()
    {
        if (_current < Clips.Count) _playbacks![_current].Interrupt();
        _current = Clips.Count;
    }
}

/// <summary>Activates its object within the clips, and runs the particles and directors at and below it on the clip's time.</summary>
internal sealed class ControlTrack(TimelineTrack source, Director director) : Track(source, director)
{
    private readonly Director _owner = director;
    private readonly List<Component> _controlled = [];
    private TimelineClip? _clip;

    private protected override void OnShow(Transform target, double time)
    {
        var clip = ClipAt(time);
        if (!ReferenceEquals(clip, _clip))
        {
            OnRelease();
            _clip = clip;
            if (clip is not null) Collect(target);
        }

        // This precedes the loop because only active parts are controlled, and because a director
        // that starts playing when enabled must lose its own clock at once.
        target.SceneObject.SetActive(clip is not null);
        for (var i = 0; i < _controlled.Count; i++)
        {
            if (_controlled[i] is { IsActiveAndEnabled: true } and ITimeControlled part) part.ControlTime(Math.Max(0, time - clip!.Start));
        }
    }

    private protected override void OnRelease()
    {
        foreach (var part in _controlled) (part.IfAlive() as ITimeControlled)?.ReleaseTime();
        _controlled.Clear();
        _clip = null;
    }

    /// <summary>What lies below another director is that one's to control.</summary>
    private void Collect(Transform at)
    {
        var isNested = false;
        foreach (var component in at.SceneObject.Components)
        {
            // The owner would otherwise drive itself. As it does not count as nested either, the
            // search still goes on below it.
            if (component is not ITimeControlled || (component is Director && at == _owner.Transform)) continue;
            _controlled.Add(component);
            isNested |= component is Director;
        }

        for (var child = at.FirstChild; child is not null && !isNested; child = child.NextSibling) Collect(child);
    }
}
