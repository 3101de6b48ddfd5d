/*
 * Draws a skeleton as a renderer in the world, while a SkeletonPlayer made on first use holds the
 * figure and its clock. The Animation phase advances the pose, and Draw then turns the current
 * pose into a mesh.
 */
namespace Glimmerfall.Engine;

/// <summary>Plays and draws a skeleton in its object's xy plane, from both sides. Its clock stands while it is disabled.</summary>
public sealed class WorldSkeleton : Renderer, ISkeletonHolder, IPhased
{
    private readonly Mesh _mesh = new();
    [Setting] private readonly SkeletonSettings _settings = new();

    static FramePhase IPhased.Phase => FramePhase.Animation;

    private SkeletonPlayer Player => field ??= new SkeletonPlayer(this, _settings);

    SkeletonPlayer ISkeletonHolder.Player => Player;

    public void SetOrderLayer(int _Layer, string _sortingLayer) => (SortingLayer, SortingOrder) = (_sortingLayer, _Layer);

    void IPhased.Advance() => Player.Advance();

    /// <summary>
    /// Only the getter's side effect is wanted: it builds the figure from the settings.
    /// </summary>
    protected override void OnWake() => _ = Player.Skeleton;

    protected override void OnEnable()
    {
        base.OnEnable();
        Roster<WorldSkeleton>.Join(this);
    }

    protected override void Draw(DrawList list)
    {
        // The mesh is reused but refilled at each draw, because the pose may have changed.
        _mesh.Clear();
        Player.Skeleton.FillMesh(_mesh, 1, Color.White);
        // A replacement material's own texture goes before the skeleton's sheet, which serves when
        // it has none.
        if (GetComponent<CustomMaterials>()?.ReplacementOf(SharedMaterial) is { } replacement)
            list.Add(_mesh, Transform.LocalToWorld, Style with { Material = replacement, Texture = replacement.MainTexture ?? Player.Skeleton.Data.Sheet });
        else
            DrawMesh(list, _mesh, Transform.LocalToWorld, Player.Skeleton.Data.Sheet, ByteColor.White);
    }
}
