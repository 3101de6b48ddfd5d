namespace Glimmerfall.Game;

/// <summary>Fades all images on and below its object between a hidden colour and their own.</summary>
public sealed class UIHidToShow : Component
{
    public Color FromColor;
    public Ease EaseType;
    public float duration;
    public float Delay;

    /// <summary>Auto-kill of the forward tweens.</summary>
    public bool AoutPlay = true;

    /// <summary>Auto-kill of the backward tweens.</summary>
    public bool autoKill;

    public List<Image> Images = [];

    /// <summary>The own colour of each of <see cref="Images"/>.</summary>
    public List<Color> colors = [];

    public bool IsPlayForworld = true;

    /// <summary>Something else drives it, so it does nothing by itself.</summary>
    public bool MgtContrle;

    private readonly List<Tween> _kept = [];
    private bool realplayForWorld;
    private bool initOnce;

    public void MyInit()
    {
        if (initOnce) return;
        (initOnce, realplayForWorld) = (true, IsPlayForworld);
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            colors.Add(image.Color);
            Fade(image, image.Color);
            Images.Add(image);
        }
    }

    public void PlayTween()
    {
        MyInit();

        // Kept tweens would otherwise pile up, a set for each replay.
        foreach (var tween in _kept.Where(tween => tween.IsComplete)) tween.Kill();
        _kept.RemoveAll(tween => tween.IsKilled);
        ForEachImage(Fade);
    }

    public void PlayTweenBack() => ForEachImage(static (image, own) => image.Color = own);

    protected override void OnWake()
    {
        if (!MgtContrle) MyInit();
    }

    protected override void OnEnable()
    {
        if (!MgtContrle) PlayTween();
    }

    private void ForEachImage(Action<Image, Color> action)
    {
        foreach (var (image, own) in Images.Zip(colors))
        {
            if (image.IsAlive()) action(image, own);
        }
    }

    private void Fade(Image image, Color own)
    {
        var (from, to, isKept) = realplayForWorld ? (FromColor, own, !AoutPlay) : (own, FromColor, !autoKill);
        image.Color = from;
        var tween = image.TweenColor(to, duration).Delayed(Delay).Eased(EaseType).Kept(isKept);
        if (isKept) _kept.Add(tween);
    }
}
