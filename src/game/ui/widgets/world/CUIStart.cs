/*
 * SetAbt fills the whole card in one call and can be repeated for another role, since it replaces
 * the texts and rebuilds the stars.
 */
namespace Glimmerfall.Game;

/// <summary>A role's card: portrait, name, levels, stars and occupation.</summary>
public sealed class CUIStart : Component
{
    /// <summary>For the occupations from 1.</summary>
    private static readonly string[] OccupationIcons = ["pic/OccIcon/qiangji", "pic/OccIcon/huwei", "pic/OccIcon/hongzha", "pic/OccIcon/zhiyuan"];

    /// <summary>One star.</summary>
    public SceneObject? PreStart;

    public TextGraphic? LvText;
    public TextGraphic? SkillLvText;
    public SceneObject? StartRoot;
    public Image? HeadIcon;
    public Image? OccIcon;
    public TextGraphic? Name;

    public void SetAbt(string? iconName, int level, int skillLevel, int stars, int occupation, string? name)
    {
        Name.Write(name);
        HeadIcon.IfAlive()?.Sprite = BuiltIns.Load<Sprite>("UI/PlayerIcon/Icon/" + iconName);
        if (StartRoot.IsAlive())
        {
            // The old stars go first, or a second call would add to them.
            foreach (var star in StartRoot.Transform.GetChildren()) star.SceneObject.Destroy();
            // The copies are activated, so PreStart itself can stay hidden. A count of zero or
            // less makes none.
            for (var i = 0; i < stars; i++) PreStart.IfAlive()?.Copy(StartRoot.Transform).SetActive(true);
        }

        LvText.Write(level);
        SkillLvText.Write(FormattableString.Invariant($"+{skillLevel}"));
        // Occupation 1 takes the icon at index 0 and 4 the one at index 3; any other number leaves
        // the icon as it was.
        if (occupation >= 1 && occupation <= OccupationIcons.Length)
            OccIcon.IfAlive()?.Sprite = BuiltIns.Load<Sprite>(OccupationIcons[occupation - 1]);
    }
}
