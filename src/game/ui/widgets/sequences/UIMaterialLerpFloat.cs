namespace Glimmerfall.Game;

/// <summary>Tweens a number of its image's material. A script sets the target and the duration, since waking replaces a template's.</summary>
public sealed class UIMaterialLerpFloat : Component
{
    private const float StartDelay = 1;
    private const float FirstTarget = -0.1f;

    public string _TargetFloatName = "";
    public float _TargetValue;
    public float _TargetDuration;

    /// <summary>Whether a tween is running.</summary>
    public bool IsInitComplete;

    public float _RefValue;

    public void MaterialLerpBegin()
    {
        IsInitComplete = true;
        Tweens.Value(this, () => _RefValue, value => _RefValue = value, _TargetValue, _TargetDuration).Delayed(StartDelay).WhenComplete(() =>
        {
            IsInitComplete = false;
            Push();
        });
    }

    protected override void OnWake() => (IsInitComplete, _RefValue, _TargetValue, _TargetDuration) = (false, 0, FirstTarget, 0);

    protected override void OnFrame()
    {
        if (IsInitComplete) Push();
    }

    private void Push() => GetComponent<Image>().SetMaterialFloat(_TargetFloatName, _RefValue);
}
