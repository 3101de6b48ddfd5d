namespace Glimmerfall.Engine;

public enum ClearMode
{
    /// <summary>The picture starts as the camera's clear colour.</summary>
    Color,

    /// <summary>The camera draws over what the cameras before it have drawn.</summary>
    DepthOnly,
}

/// <summary>Looks along its object's z axis, whatever the object's scale, and draws to the screen or into a texture.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    private const float NarrowestView = 0.001f;
    private const float WidestView = 179;

    /// <summary>The first enabled camera with the tag "MainCamera".</summary>
    public static Camera? Main => World.Get<Painter>().Cameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public static Camera[] All
    {
        get
        {
            List<Camera> sorted = [];
            World.Get<Painter>().SortCameras(sorted);
            return [.. sorted];
        }
    }

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView
    {
        get;
        set => field = float.IsNaN(value) ? field : Math.Clamp(value, NarrowestView, WidestView);
    } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    /// <summary>A camera with a greater depth draws later, but all that draw into textures come before those for the screen.</summary>
    public float Depth { get; set; }

    /// <summary>The layers that it shows.</summary>
    public int CullingMask { get; set; } = Layers.All;

    public ClearMode Clear { get; set; }

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Lets the shaders of its image effects read how far away each pixel is.</summary>
    public bool MakesDepthTexture { get; set; }

    internal DrawQueue Queue => field ??= new DrawQueue();

    internal DrawView View => new(WorldToClip, PixelSize)
    {
        Background = Clear == ClearMode.Color ? ClearColor : null,
        Eye = Transform.Position,
        KeepsDepth = MakesDepthTexture,
    };

    /// <summary>How content spells <see cref="CullingMask"/>: by the layers' names.</summary>
    internal string[] Shows
    {
        set => CullingMask = Array.Find(value, name => Layers.Find(name) < 0) is { } unknown
            ? throw new ArgumentException($"there is no layer '{unknown}'")
            : Layers.Mask(value);
    }

    public bool Sees(int layer) => Layers.IsIn(layer, CullingMask);

    /// <summary>Draws one picture now, even when disabled and even in a run without a window.</summary>
    public void Render() => World.Get<Painter>().Paint(this);

    protected override void OnEnable() => World.Get<Painter>().Cameras.Add(this);

    protected override void OnDisable() => World.Get<Painter>().Cameras.Remove(this);
}
