namespace Glimmerfall.Game;

/// <summary>Content that a battle can do without. What is missing is logged once in each battle, however often it is asked for.</summary>
internal static class BattleContent
{
    private static readonly HashSet<string> MissingTemplates = [];
    private static readonly HashSet<string> Reported = [];

    /// <summary>A template of the resource package, which the resource manager logs when it is missing.</summary>
    public static SceneObject? Template(string path) => Template(path, static path =>
    {
        SceneObject? template = null;
        CMgrRes.Instance.LoadPrefab(path, loaded => template = loaded);
        return template;
    });

    /// <param name="load">Logs a miss in its own words.</param>
    public static SceneObject? Template(string path, Func<string, SceneObject?> load)
    {
        if (MissingTemplates.Contains(path)) return null;
        var template = load(path);
        if (template is null) MissingTemplates.Add(path);
        return template;
    }

    public static SceneObject? BuiltIn(string path)
    {
        var template = BuiltIns.Load<SceneObject>(path);
        if (template is null) Report($"There is no built-in template '{path}'.");
        return template;
    }

    /// <summary>A skeleton that lacks the action goes on with the one that it plays.</summary>
    public static void Play(Skeleton skeleton, string action, bool loop)
    {
        if (skeleton.Data.FindAnimation(action) is not null) skeleton.Play(action, loop);
        else Report($"The skeleton '{skeleton.Data.Name}' has no action '{action}'.");
    }

    public static void Report(string message)
    {
        if (Reported.Add(message)) DebugEx.LogError(message);
    }

    /// <summary>Between battles, since a download may have brought what was missing.</summary>
    public static void Forget()
    {
        MissingTemplates.Clear();
        Reported.Clear();
    }
}
