namespace Glimmerfall.Game;

/// <summary>The layers of screens, from back to front. Their sorting orders are the scripts' business.</summary>
public enum UILayer
{
    BackGround,
    Normal,
    Pop,
    Guide,
    Lock,
}
