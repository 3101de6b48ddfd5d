namespace Glimmerfall.Engine;

/// <summary>One figure that a <see cref="WorldSkeleton"/> or a <see cref="UISkeleton"/> shows: its tracks, its tint and its facing.</summary>
public sealed partial class Skeleton
{
    private Vector4[] _rest = [];
    private Vector4[] _pose = [];
    private Matrix3x2[] _bones = [];
    private SlotPicture?[] _pictures = [];
    private bool _isPosed;

    internal Skeleton(Component owner) => Owner = owner;

    public Component Owner { get; }

    /// <summary>Empty while the component has none.</summary>
    public SkeletonAsset Data { get; private set; } = null!;

    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>The facing, apart from the object's own scale: -1 mirrors the figure and its bones.</summary>
    public float ScaleX
    {
        get;
        set => (field, _isPosed) = (value, false);
    } = 1;

    /// <summary>From a bone's space to the figure's, both in the file's pixels.</summary>
    public Matrix3x2 BoneToFigure(int bone)
    {
        EnsurePosed();
        return _bones[bone];
    }

    internal static Matrix3x2 Place(Vector2 at, float turn, Vector2 scale)
    {
        var (sin, cos) = MathF.SinCos(turn * Maths.RadiansPerDegree);
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, at.X, at.Y);
    }

    /// <summary>Back to rest with empty tracks. The tint, the facing and the listeners stay.</summary>
    internal void Reset(SkeletonAsset? data, string? skin, string? animation, bool loop)
    {
        Data = data ?? new SkeletonAsset();
        _rest = Pose.Rest(Data);
        _pose = new Vector4[_rest.Length];
        _bones = new Matrix3x2[Data.Bones.Count];
        _isPosed = false;
        Array.Clear(_tracks);

        if (!string.IsNullOrEmpty(skin) && !Data.HasSkin(skin)) Log.Error(NoSuch("skin", skin), Owner);
        _pictures = Data.PicturesOf(skin is not null && Data.HasSkin(skin) ? skin : SkeletonAsset.DefaultSkin);

        if (Data.FindAnimation(animation) is { } clip) Play(clip.Name, loop);
        else if (!string.IsNullOrEmpty(animation)) Log.Error(NoSuch("animation", animation), Owner);
    }

    /// <summary>Adds the visible pictures from back to front.</summary>
    internal void CollectQuads(List<SkeletonQuad> quads)
    {
        if (Data.Sheet.IfAlive() is not { } sheet || Color.A <= 0) return;
        var pose = EnsurePosed();
        var sheetSize = Data.SheetSize ?? sheet.Size;

        Span<int> order = stackalloc int[Data.Order.Count];
        Data.Order.CopyTo(order);
        foreach (var slot in Data.Order)
        {
            if ((int)pose[PoseValue.Over, slot].X is >= 0 and var other) MoveOver(order, slot, other);
        }

        foreach (var slot in order)
        {
            var (index, tint) = ((int)pose[PoseValue.Picture, slot].X, pose[PoseValue.Color, slot]);
            if (index < 0 || tint.W <= 0 || _pictures[index] is not var (region, sheetToBone)) continue;

            var place = sheetToBone * _bones[Data.Slots[slot].Bone];
            quads.Add(new SkeletonQuad(
                Vector2.Transform(new Vector2(region.X, region.Max.Y), place),
                new Vector2(place.M11, place.M12) * region.Width,
                new Vector2(place.M21, place.M22) * -region.Height,
                new Rect(new Vector2(region.X, sheetSize.Y - region.Max.Y) / sheetSize, region.Size / sheetSize),
                Color * new Color(tint.X, tint.Y, tint.Z, tint.W)));
        }
    }

    private static void MoveOver(Span<int> order, int slot, int other)
    {
        var (from, to) = (order.IndexOf(slot), order.IndexOf(other));
        if (from > to) order[++to..from].CopyTo(order[(to + 1)..]);
        else order[(from + 1)..(to + 1)].CopyTo(order[from..]);
        order[to] = slot;
    }

    /// <summary>Posing waits until someone looks, so a figure that is not drawn costs only its clock.</summary>
    private Pose EnsurePosed()
    {
        var pose = new Pose(_pose, _bones.Length);
        if (_isPosed) return pose;

        _rest.AsSpan().CopyTo(_pose);
        foreach (var play in _tracks) play?.Apply(pose);

        var facing = Matrix3x2.CreateScale(ScaleX, 1);
        for (var i = 0; i < _bones.Length; i++)
        {
            var (_, parent, at, turn, scale) = Data.BoneList[i];
            _bones[i] = Place(
                at + pose[PoseValue.Move, i].AsVector2(), turn + pose[PoseValue.Turn, i].X, scale * pose[PoseValue.Scale, i].AsVector2())
                * (parent < 0 ? facing : _bones[parent]);
        }

        _isPosed = true;
        return pose;
    }

    private string NoSuch(string kind, string? name) => $"The skeleton '{Data.Name}' of {Owner} has no {kind} '{name}'.";
}
