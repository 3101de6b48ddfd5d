using System.Buffers;

namespace Glimmerfall.Engine;

/// <summary>One playing of an animation on a track. One that does not loop holds its last pose and stays the track's current one.</summary>
public sealed class TrackPlay
{
    internal TrackPlay(SkeletonClip animation, bool loop, TrackPlay? earlier, float mix) =>
        (Animation, Loop, Earlier, Mix) = (animation, loop, mix > 0 ? earlier : null, mix);

    public SkeletonClip Animation { get; }

    public string Name => Animation.Name;

    public bool Loop { get; }

    /// <summary>The seconds played, through all loops.</summary>
    public double Time { get; private set; }

    /// <summary>True once the end has been reached, for a loop the first time.</summary>
    public bool IsComplete => Passes > 0;

    /// <summary>The play that this one is still mixing from.</summary>
    internal TrackPlay? Earlier { get; private set; }

    /// <summary>How many times the end has been reported.</summary>
    internal long Passes { get; set; }

    /// <summary>The first keyframe event of this pass that has not been reported.</summary>
    internal int NextEvent { get; set; }

    private float Mix { get; }

    private float ClipTime => Loop && Animation.Duration > 0 ? (float)(Time % Animation.Duration) : (float)Math.Min(Time, Animation.Duration);

    internal void Advance(float seconds)
    {
        Time += seconds;
        if (Clock.HasReached(Time, Mix)) Earlier = null;
        Earlier?.Advance(seconds);
    }

    internal void Apply(Pose pose)
    {
        if (Earlier is null)
        {
            ApplyKeys(pose);
            return;
        }

        var storage = ArrayPool<Vector4>.Shared.Rent(pose.Values.Length);
        var earlier = pose.CopyTo(storage);
        Earlier.Apply(earlier);
        ApplyKeys(pose);
        pose.MixFrom(earlier, (float)(Time / Mix));
        ArrayPool<Vector4>.Shared.Return(storage);
    }

    private void ApplyKeys(Pose pose)
    {
        var time = ClipTime;
        foreach (var channel in Animation.Channels) channel.Apply(ref pose[channel.Value, channel.Target], time);
    }
}
