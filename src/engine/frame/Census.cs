namespace Glimmerfall.Engine;

/// <summary>How much is alive in the world. Two of these, taken before and after something, show whether it leaks.</summary>
public readonly record struct Census(int SceneObjects, int Routines, int Tweens)
{
    public static Census Take() => new(
        World.Current.Scenes.All.SelectMany(scene => scene.GetRootObjects())
            .Sum(root => root.GetComponentsInChildren<Transform>(includeInactive: true).Count),
        World.Current.Routines.Count,
        World.Current.Find<TweenRunner>()?.Count ?? 0);
}
