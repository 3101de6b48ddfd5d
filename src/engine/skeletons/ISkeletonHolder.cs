namespace Glimmerfall.Engine;

/// <summary>
/// A <see cref="WorldSkeleton"/> or a <see cref="UISkeleton"/>: the one thing each of them gives is its player, and
/// <see cref="SkeletonHolders"/> writes what they have in common over it once.
/// </summary>
public interface ISkeletonHolder
{
    /// <summary>Made on first use over the component's settings, the part that a copy takes.</summary>
    internal SkeletonPlayer Player { get; }
}

/// <summary>The members of both skeleton components. Scripts and content reach them by name on either class, as they would its own.</summary>
public static class SkeletonHolders
{
    extension(ISkeletonHolder holder)
    {
        /// <summary>Giving one starts over, as <see cref="Initialize"/> does.</summary>
        public SkeletonAsset? Data { get => holder.Player.Data; set => holder.Player.Data = value; }

        /// <summary>Takes effect, as <see cref="Animation"/> and <see cref="Loop"/> do, at the start and with <see cref="Initialize"/>.</summary>
        public string? InitialSkin { get => holder.Player.Settings.InitialSkin; set => holder.Player.Settings.InitialSkin = value; }

        /// <summary>What it plays until it is told otherwise.</summary>
        public string? Animation { get => holder.Player.Settings.Animation; set => holder.Player.Settings.Animation = value; }

        public bool Loop { get => holder.Player.Settings.Loop; set => holder.Player.Settings.Loop = value; }

        public float TimeScale { get => holder.Player.Settings.TimeScale; set => holder.Player.Settings.TimeScale = value; }

        /// <summary>There from the first asking, also on an inactive object, and the same one ever after.</summary>
        public Skeleton Skeleton => holder.Player.Skeleton;

        /// <summary>Starts over from the settings. The tint, the facing and the listeners stay.</summary>
        public void Initialize() => holder.Player.Initialize();
    }
}
