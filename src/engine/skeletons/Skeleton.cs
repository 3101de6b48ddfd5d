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
    /// <param name="unit">How long a unit of the skeleton is in the mesh.</param>
    internal void FillMesh(Mesh mesh, float unit, Color tint)
    {
        if (Data.Sheet.IfAlive() is not { } sheet || Color.A <= 0) return;
        var pose = EnsurePosed();
        var sheetSize = Data.SheetSize ?? sheet.Size;
        var scale = unit / Data.PixelsPerUnit;
        tint *= Color;

        Span<int> order = stackalloc int[Data.Order.Count];
        Data.Order.CopyTo(order);
        foreach (var slot in Data.Order)
        {
            if ((int)pose[PoseValue.Over, slot].X is >= 0 and var other) MoveOver(order, slot, other);
        }

        foreach (var slot in order)
        {
            var (index, own) = ((int)pose[PoseValue.Picture, slot].X, pose[PoseValue.Color, slot]);
            if (index < 0 || own.W <= 0 || _pictures[index] is not var (region, sheetToBone)) continue;

            var place = sheetToBone * _bones[Data.Slots[slot].Bone] * scale;
            ByteColor color = tint * new Color(own.X, own.Y, own.Z, own.W);
            var (min, max) = (region.Min, region.Max);
            mesh.AddQuad(Corner(new Vector2(min.X, max.Y)), Corner(min), Corner(new Vector2(max.X, min.Y)), Corner(max));

            Vertex Corner(Vector2 pixel) =>
                new(Vector2.Transform(pixel, place).WithZ(), new Vector2(pixel.X, sheetSize.Y - pixel.Y) / sheetSize, color);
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
