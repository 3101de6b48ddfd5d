namespace Glimmerfall.Game;

/// <summary>Sets the sliders of the result panel.</summary>
public sealed class UICompletePanelMgr : Component
{
    /// <summary>The last one that ran.</summary>
    public static UICompletePanelMgr? Instance;

    private Slider? InfoSlider;

    public void ChangeSliderValue(SceneObject obj, float _value, float _maxValue)
    {
        InfoSlider = obj.Require<Slider>();
        InfoSlider.Max = _maxValue;
        InfoSlider.Value = _value;
    }

    protected override void OnStart() => Instance = this;
}
