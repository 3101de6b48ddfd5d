namespace Glimmerfall.Engine;

/// <summary>One named animation of a skeleton.</summary>
public sealed class SkeletonClip
{
    internal SkeletonClip(string name, float duration, PoseChannel[] channels, (float Time, string Name)[] events) =>
        (Name, Duration, Channels, Events) = (name, duration, channels, events);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Duration { get; }

    internal PoseChannel[] Channels { get; }

    /// <summary>In the order of their times.</summary>
    internal (float Time, string Name)[] Events { get; }

    public override string ToString() => Name;
}

/// <summary>The keys of one value of one bone or slot. Up to the first of them it comes from whatever the pose held.</summary>
internal sealed record PoseChannel(PoseValue Value, int Target, KeyTimes Times, Vector4[] Keys)
{
    public void Apply(ref Vector4 value, float time)
    {
        if (Value >= PoseValue.Picture)
        {
            for (var key = 0; key < Keys.Length && Clock.HasReached(time, Times[key]); key++) value = Keys[key];
        }
        else if (time < Times[0])
        {
            value = Vector4.Lerp(value, Keys[0], Times.LeadIn(time));
        }
        else
        {
            var (from, to, share) = Times.Locate(time);
            value = Vector4.Lerp(Keys[from], Keys[to], share);
        }
    }
}
