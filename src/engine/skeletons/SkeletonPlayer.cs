namespace Glimmerfall.Engine;

/// <summary>The part of a skeleton's component that content gives and a copy takes.</summary>
[Setting]
internal sealed class SkeletonSettings
{
    public SkeletonAsset? Data { get; set; }

    public string? InitialSkin { get; set; }

    public string? Animation { get; set; }

    public bool Loop { get; set; } = true;

    public float TimeScale { get; set; } = 1;
}

/// <summary>Plays the figure of a <see cref="WorldSkeleton"/> or a <see cref="UISkeleton"/> from its settings; see <see cref="ISkeletonHolder"/>.</summary>
internal sealed class SkeletonPlayer(Component owner, SkeletonSettings settings)
{
    private Skeleton? _skeleton;

    public SkeletonSettings Settings => settings;

    public SkeletonAsset? Data
    {
        get => settings.Data;
        set
        {
            settings.Data = value;
            if (_skeleton is not null) Initialize();
        }
    }

    public Skeleton Skeleton
    {
        get
        {
            if (_skeleton is null) Initialize();
            return _skeleton!;
        }
    }

    public void Initialize() => (_skeleton ??= new Skeleton(owner)).Reset(Data, settings.InitialSkin, settings.Animation, settings.Loop);

    public void Advance() => Skeleton.Advance(Clock.Delta * settings.TimeScale);
}
