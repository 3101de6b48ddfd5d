/*
 * Slides a text from X 0 until its right part has come into the mask. Play resets the position and
 * schedules StartTween, which measures both widths and starts the tween only if the text is wider.
 * OnAfterFrame compares text and speed with the values last played and calls Play again on a
 * difference. This watch begins with the first successful Play, so without AutoPlay somebody has
 * to call it after OnStart.
 */
namespace Glimmerfall.Game;

/// <summary>A marquee: moves a text that is wider than its mask sideways, and starts over when the text or the speed changes.</summary>
public sealed class TextFlow : Component
{
    /// <summary>In seconds; lets the layout give the text its width first.</summary>
    private const float StartDelay = 0.1f;

    /// <summary>
    /// In seconds; a small overhang would otherwise rush past.
    /// </summary>
    private const float ShortestRun = 3;

    public RectMask? TextMask;
    public TextGraphic? ShowText;
    public bool AutoPlay = true;

    /// <summary>In units a second.</summary>
    public float Speed = 1;

    public bool Loop = true;
    public LoopKind LoopType = LoopKind.Restart;
    public Ease EasyType = Ease.Linear;

    private bool InitSuccessed;
    private bool FirstPlay;
    private bool DirtyPlay;

    /// <summary>The mask's width.</summary>
    private float MaxY;

    /// <summary>The text's width.</summary>
    private float CurY;

    private string? PreTextStr;
    private float PreSpeed = 1;
    private Tween? PosTween;

    public void Play()
    {
        if (!InitSuccessed || !ShowText.IsAlive()) return;

        (FirstPlay, DirtyPlay, PreTextStr, PreSpeed) = (true, false, ShowText.Text, Speed);
        // Killed before the position is reset, or the old tween would move the text away from 0
        // again.
        PosTween?.Kill();
        ShowText.RectTransform.AnchoredPosition = ShowText.RectTransform.AnchoredPosition with { X = 0 };
        CMgrTimer.Instance.AddDelay(FormattableString.Invariant($"Auto_Text_Flow_{InstanceId}"), StartDelay, StartTween, SceneObject);
    }

    protected override void OnStart()
    {
        TextMask = TextMask.IfAlive() ?? SceneObject.GetComponentInChildren<RectMask>();
        ShowText = ShowText.IfAlive() ?? SceneObject.GetComponentInChildren<TextGraphic>();
        InitSuccessed = TextMask is not null && ShowText is not null;
        if (AutoPlay) Play();
    }

    protected override void OnAfterFrame()
    {
        if (!FirstPlay || !ShowText.IsAlive()) return;

        // Equals treats NaN as equal to itself, whereas != would restart the marquee in every
        // frame for such a speed.
        DirtyPlay |= ShowText.Text != PreTextStr || !Speed.Equals(PreSpeed);
        if (DirtyPlay) Play();
    }

    private void StartTween()
    {
        if (IsDestroyed || !ShowText.IsAlive() || RectTransform.Of(TextMask.IfAlive()) is not { } mask) return;

        var text = ShowText.RectTransform;
        (MaxY, CurY, PreSpeed) = (mask.Rect.Width, text.Rect.Width * text.Transform.LocalScale.X, Speed);
        // Written as a negation so that NaN is turned away along with zero and negative speeds;
        // the text then rests at 0.
        if (CurY <= MaxY || !(Speed > 0)) return;

        // A text of 500 in a mask of 200 moves to -300. At speed 50 that takes 6 seconds; at speed
        // 200 it would take 1.5, so the shortest run of 3 applies.
        PosTween = text.TweenAnchoredPosition(Coordinate.X, MaxY - CurY, MathF.Max(ShortestRun, (CurY - MaxY) / Speed))
            .Looped(Loop ? Tween.Endless : 1, LoopType)
            .Eased(EasyType);
    }
}
