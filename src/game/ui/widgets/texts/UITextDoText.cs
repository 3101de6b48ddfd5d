/*
 * Each enabling empties the text and types _ContentText from nothing after _DelayTime; disabling
 * kills the tween and empties the text, so nothing half-typed is left for the next showing.
 */
namespace Glimmerfall.Game;

/// <summary>Types a rich text each time that it is shown.</summary>
public sealed class UITextDoText : Component
{
    public float _DelayTime;
    public float _Duration;

    /// <summary>The number of an <see cref="Ease"/>.</summary>
    public int _EaseType;

    public string? _ContentText;

    private TextGraphic? _TargetText;

    protected override void OnWake() => (_TargetText = GetComponent<TextGraphic>()).Write("");

    protected override void OnEnable() =>
        EmptiedTarget()?.TweenText(_ContentText ?? "", _Duration, new Typing(RichText: true)).Eased((Ease)_EaseType).Delayed(_DelayTime);

    protected override void OnDisable() => EmptiedTarget()?.KillTweens();

    private TextGraphic? EmptiedTarget()
    {
        if (_TargetText is null) DebugEx.LogError("没有获取到_TargetText", this);
        _TargetText.Write("");
        // A destroyed graphic comes back as null, so both callers skip their tween calls.
        return _TargetText.IfAlive();
    }
}
