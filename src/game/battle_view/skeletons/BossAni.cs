namespace Glimmerfall.Game;

/// <summary>Plays one action on all the bodies of a boss.</summary>
public sealed class BossAni : Component
{
    public List<WorldSkeleton> Bodys = [];

    public void SetAni(string aniName, bool loop)
    {
        foreach (var body in Bodys)
        {
            if (body.IsAlive()) BattleContent.Play(body.Skeleton, aniName, loop);
        }
    }

    /// <summary>The scripts may call this, to no effect.</summary>
    public void SetLastAni() { }
}
