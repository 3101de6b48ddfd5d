/*
 * Moves a progress t from 0 to 1 once delaytime has passed, and shows it as a gradient colour and,
 * for images, optionally as the fill. OnWake finds the graphic that istext asks for, enabling
 * restarts the walk and draws its first state, and OnFrame carries it on.
 */
namespace Glimmerfall.Game;

/// <summary>Walks the colour of its image or text along a gradient, and the image's fill with it.</summary>
public sealed class UITX_imageGradient : Component
{
    public Gradient? gradient;
    public float delaytime;
    public float maxTime = 1.5f;
    public bool isFillAmount;
    public bool istext;

    private Image? image;
    private Text? text;
    private MeshText? textMesh;

    /// <summary>The progress, from 0 to 1.</summary>
    private float t;

    /// <summary>Seconds since the start, the delay included.</summary>
    private float dt;

    private Graphic? Target => istext ? (Graphic?)text.IfAlive() ?? textMesh.IfAlive() : image.IfAlive();

    /// <summary>
    /// Draws nothing itself; the old colour stays until the next Show.
    /// </summary>
    public void ImageGradientReset() => (t, dt) = (0, 0);

    protected override void OnWake()
    {
        if (!istext) image = GetComponent<Image>();
        else if ((text = GetComponent<Text>()) is null) textMesh = GetComponent<MeshText>();
    }

    protected override void OnStart()
    {
        if (!istext) image = GetComponent<Image>();
        ShowColor();
    }

    protected override void OnEnable()
    {
        ImageGradientReset();
        Show();
    }

    protected override void OnDisable() => ImageGradientReset();

    protected override void OnFrame()
    {
        // Once t is 1 the test stops before adding to dt, so a finished walk costs nothing more
        // until a reset.
        if (t >= 1 || (dt += Clock.Delta) < delaytime) return;
        // The cap makes the last frame land on the gradient's end: 0.98 plus 0.05 gives 1.
        t = MathF.Min(t + WidgetParts.FrameShareOf(maxTime), 1);
        Show();
    }

    private void Show()
    {
        ShowColor();
        if (isFillAmount && !istext) image.IfAlive()?.FillAmount = t;
    }

    private void ShowColor()
    {
        if (gradient is not null) Target?.Color = gradient.At(t);
    }
}
