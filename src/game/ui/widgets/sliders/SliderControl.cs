namespace Glimmerfall.Game;

/// <summary>Shortens the bar beside a name to make room for it, each time the bar has been set to full.</summary>
public sealed class SliderControl : Component
{
    private const float FillPerCharacter = 0.058f;

    private MeshText? text_m;
    private Image? slider;

    protected override void OnStart() => (text_m, slider) = (this.FindPart<MeshText>("AccessNameText"), this.FindPart<Image>("AccessSlider"));

    protected override void OnFrame()
    {
        if (text_m.IsAlive() && slider.IsAlive() && slider.FillAmount == 1) slider.FillAmount = 1 - FillPerCharacter * text_m.Text.Length;
    }
}
