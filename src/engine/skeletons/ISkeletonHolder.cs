namespace Glimmerfall.Engine;

/// <summary>What a <see cref="WorldSkeleton"/> and a <see cref="UISkeleton"/> have in common.</summary>
public interface ISkeletonHolder
{
    /// <summary>Giving one starts over, as <see cref="Initialize"/> does.</summary>
    SkeletonAsset? Data { get; set; }

    /// <summary>Takes effect, as <see cref="Animation"/> and <see cref="Loop"/> do, at the start and with <see cref="Initialize"/>.</summary>
    string? InitialSkin { get; set; }

    /// <summary>What it plays until it is told otherwise.</summary>
    string? Animation { get; set; }

    bool Loop { get; set; }

    float TimeScale { get; set; }

    /// <summary>There from the first asking, also on an inactive object, and the same one ever after.</summary>
    Skeleton Skeleton { get; }

    /// <summary>Starts over from the settings. The tint, the facing and the listeners stay.</summary>
    void Initialize();
}
