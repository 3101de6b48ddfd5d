namespace Glimmerfall.Game;

/// <summary>The tables count delays in frames.</summary>
internal static class TableTime
{
    private const float FramesPerSecond = 30;

    public static float Seconds(float frames) => frames / FramesPerSecond;
}
