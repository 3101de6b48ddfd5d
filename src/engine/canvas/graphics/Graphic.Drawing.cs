namespace Glimmerfall.Engine;

public abstract partial class Graphic
{
    /// <summary>In a class of its own, which no copy of the graphic takes along.</summary>
    private readonly MeshCache _cache = new();

    /// <summary>What it draws as things stand, in its own space and with the mesh effects applied.</summary>
    public Mesh Mesh
    {
        get
        {
            if (_cache.IsDirty) Rebuild();
            return _cache.Mesh;
        }
    }

    /// <summary>Null leaves the choice to the material.</summary>
    protected virtual Texture? MainTexture => null;

    /// <summary>Has the mesh filled again before it is next drawn.</summary>
    public void MarkDirty() => _cache.IsDirty = true;

    /// <summary>A failure of the game's code here costs this graphic alone.</summary>
    internal void DrawGuarded(DrawList list, in DrawStyle masking, ByteColor tint)
    {
        if (tint.A == 0) return;
        try
        {
            Draw(list, Transform.LocalToWorld, masking with { Material = Material.IfAlive() }, tint);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, this);
        }
    }

    /// <summary>Fills an empty mesh, by default with the rectangle. An empty mesh draws nothing and still takes hits.</summary>
    protected virtual void FillMesh(Mesh mesh) => mesh.AddQuad(RectTransform.Rect, Shapes.WholeTexture, Color);

    /// <summary>To be overridden by a graphic that has several meshes or textures.</summary>
    /// <param name="style">Its material and its masks.</param>
    /// <param name="tint">Its <see cref="Tint"/> and the alpha of its groups.</param>
    protected virtual void Draw(DrawList list, in Matrix4x4 toWorld, in DrawStyle style, ByteColor tint) =>
        list.Add(Mesh, toWorld, style with { Texture = MainTexture }, tint);

    private void Rebuild()
    {
        var mesh = _cache.Mesh;
        _cache.IsDirty = false;
        mesh.Clear();
        FillMesh(mesh);
        MeshEffect.ApplyAll(SceneObject, mesh);
    }

    private sealed class MeshCache
    {
        public Mesh Mesh => field ??= new Mesh();

        public bool IsDirty { get; set; } = true;
    }
}
