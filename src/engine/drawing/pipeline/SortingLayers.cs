namespace Glimmerfall.Engine;

/// <summary>The application's sorting layers, numbered from 0 at the back.</summary>
public static class SortingLayers
{
    /// <summary>A name that no layer has gives layer 0.</summary>
    public static int Find(string name) => Math.Max(Array.IndexOf(App.Settings.SortingLayers, name), 0);

    public static string NameOf(int id) => App.Settings.SortingLayers.ElementAtOrDefault(id) ?? "";
}
