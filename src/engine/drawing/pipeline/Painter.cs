/*
 * Paints in the Render phase: PaintScreen sorts the cameras into _due, prepares the screen, runs
 * Paint for each and submits the overlay. Paint draws straight to its target or, when there are
 * image effects or the target lacks depth, through a temporary picture. Copies put off by
 * CopyWhenSeen are made before a scene, another copy or a read may need them. Submit relies on its
 * callers having checked that there is a device.
 */
namespace Glimmerfall.Engine;

/// <summary>
/// Makes the frame's picture: the cameras by their depth, then the overlay. In a frame that nobody sees, the cameras' components
/// still have their turns, so the game behaves the same, but no geometry is made and nothing reaches the device.
/// </summary>
internal sealed class Painter
{
    public const int DepthBits = 24;

    private readonly DrawQueue _overlay = new();
    private readonly DrawList _copy = new();
    private readonly Mesh _cover = Shapes.Quad(new Rect(-1, -1, 2, 2), Shapes.WholeTexture);
    private readonly List<Camera> _due = [];
    private readonly List<(Texture Source, RenderTexture Destination)> _lateCopies = [];
    private RenderTexture? _screen;
    private bool _isUnseen;
    private bool _isPainting;

    /// <summary>The picture whose depth the running image effect may read.</summary>
    private (RenderTexture? Picture, float NearOverFar) _depth;

    public Painter() => World.Current.On(FramePhase.Render, PaintFrame);

    /// <summary>Before the cameras of a frame that is seen: the turn of whatever fills a texture for them.</summary>
    public event Action? Painting;

    public IGraphicsDevice? Device => field ??= World.Current.Find<IGraphicsDevice>();

    public Drawables Drawables { get; } = new();

    /// <summary>The enabled ones, in the order of their coming.</summary>
    public List<Camera> Cameras { get; } = [];

    public bool DrawsEveryFrame { get; set; }

    public int DrawCalls { get; private set; }

    private bool IsSeen => !_isUnseen && Device is not null;

    private RenderTexture ScreenPicture
    {
        get
        {
            var size = Vector2.Min(Screen.Size, new Vector2(Texture.LargestSide));
            if (_screen?.Size == size) return _screen;
            _screen?.DestroyNow();
            return _screen = new RenderTexture((int)size.X, (int)size.Y, DepthBits);
        }
    }

    public Texture Capture()
    {
        // In the midst of painting, the screen is read as far as it has got; painting again would
        // change _due while it is being walked.
        if (!_isPainting) PaintScreen(isSeen: true);
        return ScreenPicture.Read(opaque: true);
    }

    public void Read(RenderTexture source, Span<byte> pixels)
    {
        MakeLateCopies();
        (Device ?? throw new InvalidOperationException("This run has no graphics device.")).Read(source, pixels);
    }

    public void SortCameras(List<Camera> sorted)
    {
        foreach (var camera in Cameras)
        {
            // The new camera moves only ahead of those with a greater rank, so equals keep their
            // order. False sorts before true: screen cameras of depth 0 and -1 and a texture
            // camera of depth 5 come out as 5, -1, 0.
            var place = sorted.Count;
            while (place > 0 && Rank(sorted[place - 1]).CompareTo(Rank(camera)) > 0) place--;
            sorted.Insert(place, camera);
        }

        // Textures come first, or whatever shows one would be a frame late, and a single capture would find it empty.
        static (bool IsForScreen, float Depth) Rank(Camera camera) => (!camera.TargetTexture.IsAlive(), camera.Depth);
    }

    public void Paint(Camera camera)
    {
        foreach (var component in camera.SceneObject.Components)
        {
            if (component is IBeforeDraw listener && component.IsActiveAndEnabled) Log.Guard(static first => first.OnBeforeDraw(), listener);
        }

        // A listener may have destroyed the camera just now.
        if (camera.IsDestroyed) return;
        var target = camera.TargetTexture.IfAlive() ?? ScreenPicture;
        using var effects = Borrowed<IImageEffect>.Take();
        foreach (var component in camera.SceneObject.Components)
        {
            if (component is IImageEffect effect && component.IsActiveAndEnabled) effects.List.Add(effect);
        }

        if (effects.List.Count == 0 && target.HasDepth)
        {
            DrawScene(camera, target);
            return;
        }

        var scene = RenderTexture.Temporary(target.Width, target.Height, DepthBits);
        // Unless the camera clears to a colour, it draws over what the target shows, so the
        // temporary picture must start with that.
        if (camera.Clear != ClearMode.Color) Copy(target, scene);
        DrawScene(camera, scene);
        // If an effect paints another camera, that inner call must hand back the outer picture's
        // depth.
        var outerDepth = _depth;
        _depth = (camera.MakesDepthTexture ? scene : null, camera.NearOverFar);
        ApplyEffects(effects.List, scene, target);
        _depth = outerDepth;
        scene.Release();
    }

    public void Copy(Texture? source, RenderTexture destination, Material? material = null, int? pass = null)
    {
        // Checked before IsSeen, so a wrong number fails in unseen frames too. The cast makes
        // negative numbers huge, and without a material only pass 0 exists.
        if (pass is { } number && (uint)number >= (material?.Shader.Passes.Count ?? 1))
            throw new ArgumentException($"{material?.Shader ?? Shader.Plain} has no pass {number}.");
        if (!IsSeen) return;

        MakeLateCopies();
        DrawCopy(source, destination, material, pass);
    }

    public void CopyWhenSeen(Texture source, RenderTexture destination)
    {
        // Walks backwards because removal shifts what follows. A newer copy replaces the older one
        // to its destination, so however many frames go unseen, at most one waits for each.
        for (var i = _lateCopies.Count - 1; i >= 0; i--)
        {
            if (_lateCopies[i].Destination == destination || _lateCopies[i].Source.IsDestroyed) _lateCopies.RemoveAt(i);
        }

        _lateCopies.Add((source, destination));
    }

    private void MakeLateCopies()
    {
        // Tests for a device and not IsSeen, because Read needs the copies in an unseen frame too.
        // Without a device they keep waiting.
        if (Device is null) return;
        foreach (var (source, destination) in _lateCopies)
        {
            // Copy would call back into this method before the list is cleared, hence DrawCopy.
            if (source.IsAlive() && destination.IsAlive()) DrawCopy(source, destination, null, null);
        }

        _lateCopies.Clear();
    }

    private void DrawCopy(Texture? source, RenderTexture destination, Material? material, int? pass)
    {
        _copy.Begin(null, new DrawView(Matrix4x4.Identity, destination.Size) { DepthSource = _depth.Picture, NearOverFar = _depth.NearOverFar });
        // The cover spans -1 to 1, which under the identity is the whole destination.
        _copy.Add(_cover, Matrix4x4.Identity, new DrawStyle(material, source) { Blend = Blend.Opaque, Pass = pass });
        Submit(_copy, destination);
    }

    private void ApplyEffects(List<IImageEffect> effects, RenderTexture scene, RenderTexture target)
    {
        if (effects.Count == 0) Copy(scene, target);
        var source = scene;
        for (var i = 0; i < effects.Count; i++)
        {
            // With three effects the picture goes from scene to two temporaries in turn and then
            // to target. Each temporary is released once the next effect has read it; the scene is
            // left to Paint.
            var destination = i == effects.Count - 1 ? target : RenderTexture.Temporary(target.Width, target.Height);
            try
            {
                effects[i].OnPicture(source, destination);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, effects[i] as EngineObject);
                // Passes the picture on unchanged, so the later effects and the target still get
                // one.
                Copy(source, destination);
            }

            if (source != scene) source.Release();
            source = destination;
        }
    }

    private void DrawScene(Camera camera, RenderTexture target)
    {
        if (!IsSeen) return;
        MakeLateCopies();
        Submit(camera.Queue.Fill(Drawables.All, camera, camera.View), target);
    }

    private void PaintFrame()
    {
        PaintScreen(DrawsEveryFrame);
        if (DrawsEveryFrame) Device?.Present(ScreenPicture);
    }

    private void PaintScreen(bool isSeen)
    {
        (_isPainting, _isUnseen) = (true, !isSeen);
        try
        {
            SortCameras(_due);
            if (IsSeen) BeginScreen();
            foreach (var camera in _due)
            {
                // Asked again here, as the components of an earlier camera may have disabled this
                // one.
                if (camera.IsActiveAndEnabled) Paint(camera);
            }

            if (IsSeen) Submit(_overlay.Fill(Drawables.All, null, DrawView.Flat(Screen.Size)), ScreenPicture);
        }
        finally
        {
            (_isPainting, _isUnseen) = (false, false);
            // SortCameras inserts into the list it is given, so leftovers would be painted again
            // next time.
            _due.Clear();
        }
    }

    private void BeginScreen()
    {
        // Reset only when the screen is seen, so the count lasts through unseen frames.
        DrawCalls = 0;
        MakeLateCopies();
        foreach (var filler in Delegate.EnumerateInvocationList(Painting)) Log.Guard(filler);
        if (_due.Exists(static camera => camera.Clear == ClearMode.Color && !camera.TargetTexture.IsAlive())) return;
        // No camera will fill the screen, so a list without batches is submitted just for its
        // background.
        _copy.Begin(null, DrawView.Flat(Screen.Size) with { Background = Color.Black });
        Submit(_copy, ScreenPicture);
    }

    private void Submit(DrawList list, RenderTexture target)
    {
        DrawCalls += list.Batches.Length;
        Device!.Draw(list, target);
    }
}
