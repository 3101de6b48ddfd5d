namespace Glimmerfall.Game;

/// <summary>Fades the world skeletons of its object and of the active objects below it, counting from its first frame.</summary>
public sealed class SpineDoFade : Component
{
    // In seconds.
    public float fadeTime;
    public float fadeDelay;

    /// <summary>The alpha to end at.</summary>
    public float a;

    public WorldSkeleton? skeleton;

    /// <summary>The object's own among them.</summary>
    public WorldSkeleton[] skeletons = [];

    public void SetParam(float fade, float a, float delay) => (fadeTime, this.a, fadeDelay) = (fade, a, delay);

    protected override void OnStart()
    {
        skeleton = GetComponent<WorldSkeleton>();
        skeletons = [.. SceneObject.GetComponentsInChildren<WorldSkeleton>()];
        this.Delay(fadeDelay, Fade);
    }

    private void Fade()
    {
        foreach (var figure in skeletons) figure.IfAlive()?.Skeleton.TweenAlpha(a, fadeTime);
    }
}
