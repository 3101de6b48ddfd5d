namespace Glimmerfall.Engine;

/// <summary>All that decides the measures of a text, apart from its words and the room it has.</summary>
/// <param name="LineSpacing">A factor on the distance from one baseline to the next.</param>
internal readonly record struct TextFormat(Font Font, float Size, FontStyle Style, float LineSpacing, bool IsRich)
{
    public const float LargestSize = 4096;
}
