namespace Glimmerfall.Game;

/// <summary>The test scene's switch for the time scale.</summary>
public sealed class TestB : Component
{
    public float timescal = 1;

    public void OnClick() => Clock.Scale = timescal;
}
