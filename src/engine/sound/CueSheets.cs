namespace Glimmerfall.Engine;

/// <summary>The registered cue sheets, by name. A cue is found among all of them, in the order of registration.</summary>
public static class CueSheets
{
    private static OrderedDictionary<string, Dictionary<string, Lazy<Sound>>> Sheets => World.Get<Registry>().Sheets;

    public static bool IsRegistered(string name) => Sheets.ContainsKey(name);

    /// <summary>
    /// Registers a file, whose path if relative starts at the shipped files. A name that is registered stays as it is.
    /// A file that cannot be read is logged, and gives false.
    /// </summary>
    public static bool Add(string name, string path)
    {
        try
        {
            if (!IsRegistered(name)) Sheets[name] = CueSheetFile.Decode(File.ReadAllBytes(Path.Combine(App.ShippedFolder, path)));
            return true;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The cue sheet '{name}' cannot be loaded: {failure.Message}");
            return false;
        }
    }

    /// <summary>Also ends the cues that are playing from it. An unknown name is harmless.</summary>
    public static void Remove(string name)
    {
        if (!Sheets.Remove(name, out var cues)) return;
        foreach (var cue in cues.Values.Where(cue => cue.IsValueCreated)) cue.Value.DestroyNow();
        World.Get<Mixer>().EndVoicesOfDestroyedSounds();
    }

    /// <summary>A damaged cue is logged, and then is no sound.</summary>
    internal static Sound? FindCue(string cue)
    {
        if (Sheets.FirstOrDefault(sheet => sheet.Value.ContainsKey(cue)) is not (var name, { } cues)) return null;
        try
        {
            return cues[cue].Value;
        }
        catch (InvalidDataException damage)
        {
            Log.Error($"The cue '{cue}' of the cue sheet '{name}' cannot be decoded: {damage.Message}");
            return null;
        }
    }

    private sealed class Registry
    {
        public OrderedDictionary<string, Dictionary<string, Lazy<Sound>>> Sheets { get; } = [];
    }
}
