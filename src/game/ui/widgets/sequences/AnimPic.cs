/*
 * Picks a cell of a sprite sheet by setting the scale and offset of the material's main texture.
 * In each frame ApplyCount first brings the cell in line with Count, even when nothing is playing.
 * After reStart, OnFrame also waits out the delay, enables the renderer and calls TakeInterval at
 * each interval. A run that does not loop ends there, with the renderer hidden again.
 */
namespace Glimmerfall.Game;

/// <summary>
/// Shows one frame of a sheet on its renderer. The frame follows <see cref="Count"/>, which a clip drives;
/// the timing here decides only when the renderer shows and hides.
/// </summary>
public sealed class AnimPic : Component
{
    /// <summary>Columns.</summary>
    public int X = 1;

    /// <summary>Rows.</summary>
    public int Y = 1;

    public float IntervalTime = 0.033f;
    public float DelayTime;
    public bool isLoop;

    /// <summary>The frame, counted row by row from the top left.</summary>
    public float Count;

    public bool isStarted;

    private float deltaX, deltaY;
    private int _count;
    /// <summary>
    /// Set only by reStart, so a change of X or Y during a run alters the cells at once but not the
    /// frame that ends it.
    /// </summary>
    private int countMax;
    private Renderer? _render;
    private double lastUpdateTime;
    private bool isDelayed;

    public Renderer? render => _render = _render.IfAlive() ?? GetComponent<Renderer>();

    private int Columns => Math.Max(X, 1);

    private int Rows => Math.Max(Y, 1);

    /// <summary>
    /// Also true during the delay, while the renderer is still hidden.
    /// </summary>
    public bool isAnimPlaying() => isStarted;

    public void reStart()
    {
        (IntervalTime, DelayTime) = (MathF.Max(IntervalTime, 0), MathF.Max(DelayTime, 0));
        (isStarted, isDelayed, lastUpdateTime, countMax) = (true, false, Clock.Time, Columns * Rows);
        render?.Enabled = false;
        Show(0);
    }

    public void ApplyCount()
    {
        if ((int)Count != _count) Show(_count = (int)Count);
    }

    protected override void OnFrame()
    {
        ApplyCount();
        if (!isStarted) return;
        if (!isDelayed)
        {
            if (!Clock.HasReached(Clock.Time, lastUpdateTime + DelayTime)) return;
            render?.Enabled = true;
            isDelayed = true;
        }

        // Both waits count from the same lastUpdateTime, so a delay at least as long as the
        // interval leads to TakeInterval in the very frame that shows the renderer.
        if (Clock.HasReached(Clock.Time, lastUpdateTime + IntervalTime)) TakeInterval();
    }

    private void TakeInterval()
    {
        // ApplyCount has just set _count from Count, so a 4 by 2 sheet ends or wraps when an
        // interval elapses while Count is from 7 to below 8.
        if (_count + 1 == countMax)
        {
            if (isLoop) _count = 0;
            else isStarted = false;
            if (!isStarted) render?.Enabled = false;
        }

        Show(_count++);
        lastUpdateTime = Clock.Time;
    }

    private void Show(int frame)
    {
        (deltaX, deltaY) = (1f / Columns, 1f / Rows);
        if (render?.Material is not { } sheet) return;
        sheet.MainTextureScale = new Vector2(deltaX, deltaY);
        // Texture offsets start at the bottom while frames count from the top, hence the
        // subtraction from 1. On a 4 by 2 sheet frame 0 gives (0, 0.5), and frame 5, in column 1
        // of row 1, gives (0.25, 0).
        sheet.MainTextureOffset = new Vector2(deltaX * (frame % Columns), 1 - deltaY * (frame / Columns) - deltaY);
    }
}
