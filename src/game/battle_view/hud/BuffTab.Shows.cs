namespace Glimmerfall.Game;

// What shows a buff, and ends with it.
public sealed partial class BuffTab
{
    public UI_IconShow? SkillIcon;
    public List<CQDEffectShow> EffectShow = [];

    internal partial void EndShows()
    {
        if (SkillIcon is { } icon) HitRole.MyAni.IfAlive()?.RemoveSkillIcon(icon);
        foreach (var show in EffectShow) show.IfAlive()?.OnEnd();
    }
}
