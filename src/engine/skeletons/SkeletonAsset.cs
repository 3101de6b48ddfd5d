namespace Glimmerfall.Engine;

/// <summary>A joint at rest, in its parent's space and in the file's pixels. A parent comes before its children; -1 is none.</summary>
public sealed record Bone(string Name, int Parent, Vector2 At, float Turn, Vector2 Scale);

/// <summary>A place on a bone that shows one picture at a time. The picture is an index into a skin; -1 is none.</summary>
internal sealed record Slot(string Name, int Bone, int Picture, Color Color);

/// <summary>A part of the sheet, in pixels from its top left, and the way from those pixels into the bone's space.</summary>
internal sealed record SlotPicture(Rect Region, Matrix3x2 SheetToBone);

/// <summary>What a skeleton file says, shared by all who play it. docs/skeletons.md has the format.</summary>
public sealed class SkeletonAsset : Asset
{
    public const string Ending = ".skeleton";

    /// <summary>The name of the skin that a skeleton wears until it is given another.</summary>
    public const string DefaultSkin = "default";

    /// <summary>In the order of the file, those of the file that it extends first.</summary>
    public IReadOnlyList<SkeletonClip> Animations => Clips.Values;

    public IReadOnlyList<Bone> Bones => BoneList;

    /// <summary>The seconds over which one animation gives way to the next.</summary>
    public float DefaultMix { get; set; }

    /// <summary>The one picture of which all the others are regions.</summary>
    public Texture? Sheet { get; internal set; }

    public float PixelsPerUnit { get; internal set; } = 100;

    /// <summary>The size that the regions are measured against, where that is not the size of the sheet's texture.</summary>
    internal Vector2? SheetSize { get; set; }

    internal List<Bone> BoneList { get; init; } = [];

    /// <summary>A file that extends this one only adds to the end of each list, so the indexes in inherited animations hold.</summary>
    internal List<Slot> Slots { get; init; } = [];

    /// <summary>The slots at rest, from back to front.</summary>
    internal List<int> Order { get; init; } = [];

    internal List<string> PictureNames { get; init; } = [];

    internal Dictionary<string, Dictionary<int, SlotPicture?>> Skins { get; init; } = new() { [DefaultSkin] = [] };

    internal OrderedDictionary<string, SkeletonClip> Clips { get; init; } = [];

    public SkeletonClip? FindAnimation(string? name) => name is null ? null : Clips.GetValueOrDefault(name);

    public bool HasSkin(string name) => Skins.ContainsKey(name);

    /// <summary>-1 for a name that no bone has.</summary>
    public int FindBone(string name) => BoneList.FindIndex(bone => bone.Name == name);

    internal SkeletonAsset Extend() => new()
    {
        DefaultMix = DefaultMix,
        Sheet = Sheet,
        SheetSize = SheetSize,
        PixelsPerUnit = PixelsPerUnit,
        BoneList = [.. BoneList],
        Slots = [.. Slots],
        Order = [.. Order],
        PictureNames = [.. PictureNames],
        Skins = Skins.ToDictionary(skin => skin.Key, skin => new Dictionary<int, SlotPicture?>(skin.Value)),
        Clips = new(Clips),
    };

    /// <summary>A skin's pictures by index, with the default skin's where it has none of its own.</summary>
    internal SlotPicture?[] PicturesOf(string skin)
    {
        var pictures = new SlotPicture?[PictureNames.Count];
        foreach (var (index, picture) in Skins[DefaultSkin].Concat(Skins[skin])) pictures[index] = picture;
        return pictures;
    }
}
