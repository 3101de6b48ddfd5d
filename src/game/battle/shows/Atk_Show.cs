namespace Glimmerfall.Game;

/// <summary>What one skill use did to one role, kept until the moment comes to show it.</summary>
public sealed partial class Atk_Show
{
    public bool IsBinding_Action;
    public AtkShowType AtkTime;

    /// <summary>In seconds.</summary>
    public float _Delay;

    public bool _prefixIsComma;
    public int _AktRoleId;
    public int _HitRoleId;
    public bool _IsMianTar;
    public List<List<List<int>>> _TabNextEffectId = [];
    public CBattleRoleData? _AtkRole;

    /// <summary>In table frames.</summary>
    public int Action_Delay_Basics;

    /// <summary>0 or less when nothing flies.</summary>
    public int Action_Delay_FlySpeed;

    /// <summary>The role that holds the buff or effect.</summary>
    public CBattleRoleData? _tempRole;

    public string? _IconName;
    public int _Truns;

    /// <summary>The icon goes when the turn ends.</summary>
    public bool _ShowToDel;

    public string? _BuffName;
    public List<AtkNumber> List_AtkNumber = [];
    public BuffTab? BuffTab;

    /// <summary>Gives the show the icon and label of a skill that has come to a role.</summary>
    internal void SetIcon(CBattleRoleData holder, CQDSkill skill, int turns, bool endsWithTurn)
    {
        _tempRole = holder;
        _Truns = turns;
        _ShowToDel = endsWithTurn;
        _IconName = skill.Icon;
        _BuffName = skill.Subtitle;
    }

    /// <summary>Makes and queues a show that waits for no action.</summary>
    internal static Atk_Show FileImmediate()
    {
        var show = new Atk_Show { AtkTime = AtkShowType.Immediately };
        CBattleData.List_Atk_Show.Add(show);
        return show;
    }

    /// <summary>Keeps both roles' values as they are now, for the show.</summary>
    internal partial void KeepValues(CBattleRoleData attacker, CBattleRoleData target);
}
