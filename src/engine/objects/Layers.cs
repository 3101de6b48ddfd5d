namespace Glimmerfall.Engine;

/// <summary>The 32 layers by which cameras and rays choose objects. The application's settings name them.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int UI = 5;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    /// <summary>The number of a layer, or -1 for a name that no layer has.</summary>
    public static int Find(string name) => App.Settings.FindLayer(name);

    /// <summary>The mask of the named layers; an unknown name adds nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            if (Find(name) is >= 0 and var layer) mask |= 1 << layer;
        }

        return mask;
    }

    public static bool IsIn(int layer, int mask) => (mask >> layer & 1) != 0;
}
