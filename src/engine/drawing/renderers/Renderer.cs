namespace Glimmerfall.Engine;

/// <summary>Where a renderer shows, with regard to the sprite masks that its camera sees.</summary>
public enum Masking
{
    None,
    InsideMask,
    OutsideMask,
}

/// <summary>A component that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component, IDrawable
{
    [Setting] private Material?[] _materials = [];

    public int SortingLayerId { get; set; }

    public string SortingLayer
    {
        get => SortingLayers.NameOf(SortingLayerId);
        set => SortingLayerId = SortingLayers.Find(value);
    }

    /// <summary>Has 16 bits: a value beyond them is taken as the nearest end.</summary>
    public int SortingOrder { get; set => field = short.CreateSaturating(value); }

    public Masking Masking { get; set; }

    /// <summary>Values that go before those of its materials.</summary>
    public PropertyBlock? Properties { get; set; }

    /// <summary>The first material as it was given, which other renderers may be using too.</summary>
    public Material? SharedMaterial
    {
        get => _materials is [var first, ..] ? first : null;
        set
        {
            if (_materials.Length == 0) _materials = [value];
            else _materials[0] = value;
        }
    }

    /// <summary>The geometry is drawn once with each.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. _materials];
        set => _materials = [.. value];
    }

    /// <summary>The first material. Reading it gives this renderer a copy of its own, once, so that changes show here alone.</summary>
    public Material Material
    {
        get => MaterialAt(0);
        set => SharedMaterial = value;
    }

    /// <summary>A new array of all materials, each as <see cref="Material"/> gives the first.</summary>
    public Material[] Materials
    {
        get => [.. Enumerable.Range(0, MaterialCount).Select(MaterialAt)];
        set => SharedMaterials = value;
    }

    /// <summary>At least 1: the default material stands in when there is none.</summary>
    public int MaterialCount => Math.Max(_materials.Length, 1);

    /// <summary>The point of the world whose distance from the camera sorts it.</summary>
    protected virtual Vector3 SortPoint => Transform.Position;

    /// <summary>The style that this renderer's settings and its first material make.</summary>
    protected DrawStyle Style => new(SharedMaterial)
    {
        Properties = Properties,
        Stencil = Masking == Masking.None ? default : Masking == Masking.InsideMask ? Stencil.InsideSpriteMask : Stencil.OutsideSpriteMask,
    };

    /// <summary>One of <see cref="Materials"/>, without the array.</summary>
    public Material MaterialAt(int index)
    {
        if (_materials.Length == 0) _materials = [null];
        var material = _materials[index].IfAlive() ?? Material.Default;
        return material.Owner == this ? material : _materials[index] = new Material(material) { Owner = this };
    }

    DrawOrder? IDrawable.PlaceIn(Camera? camera)
    {
        if (camera is null || !camera.Sees(SceneObject.Layer)) return null;
        var stage = SharedMaterial?.Shader.Passes[0].Depth == DepthUse.Write ? DrawStage.Solid : DrawStage.Blended;
        return new DrawOrder(SortingLayerId, SortingOrder, camera.DepthOf(SortPoint), stage);
    }

    void IDrawable.Draw(DrawList list) => Draw(list);

    /// <inheritdoc cref="IDrawable.Draw"/>
    protected abstract void Draw(DrawList list);

    /// <summary>Adds a mesh once for each material.</summary>
    protected void DrawMesh(DrawList list, Mesh mesh, in Matrix4x4 toWorld, Texture? texture, ByteColor tint)
    {
        var style = Style with { Texture = texture };
        list.Add(mesh, toWorld, style, tint);
        for (var i = 1; i < _materials.Length; i++) list.Add(mesh, toWorld, style with { Material = _materials[i] }, tint);
    }

    protected override void OnEnable() => Graphics.Add(this);

    protected override void OnDisable() => Graphics.Remove(this);
}
