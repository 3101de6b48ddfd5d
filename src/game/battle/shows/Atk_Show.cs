namespace Glimmerfall.Game;

/// <summary>What one skill use did to one role, kept until the moment comes to show it.</summary>
public sealed class Atk_Show
{
    /// <summary>Both roles' values when the show was filed.</summary>
    public UI_Data? uidata;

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

    /// <summary>The seconds until the effects begin: the skill's own delay and its projectile's flight.</summary>
    public float SubTime()
    {
        if (Action_Delay_FlySpeed <= 0) return TableTime.Seconds(Math.Max(Action_Delay_Basics, 0));
        var distance = Vector3.Distance(PositionOf(_tempRole), PositionOf(_AtkRole));
        return MathF.Abs(distance / (CBattleData.ALLScal * Action_Delay_FlySpeed)) + TableTime.Seconds(Action_Delay_Basics);
    }

    public void Show_Ani(CQDSkill _SKill)
    {
        _Delay = SubTime();
        List<CAnimation> struck = [];
        if (_tempRole is not null && _AtkRole is not null && _tempRole.GameID != _AtkRole.GameID)
        {
            struck.Add(_tempRole.RequiredView);
            _tempRole.RequiredView.LuaPlayAniName("dj", true, 0);
        }

        if (_SKill.Action != RowText.None)
        {
            CQDBattleLoop.Current.StartIeSHowShake_C(_Delay, _SKill.Shake_Dlay, _SKill.Shake_Dur, _SKill.Shake_Stg, _SKill.Shake_Random,
                _SKill.Shake_X, _SKill.Shake_Y, _SKill.Shake_Z, struck, OnlyHit: false);
        }

        foreach (var group in _TabNextEffectId)
        {
            var lasting = CQDTurnEffectMgr.Current.AddThisTurn_Type(false, _Delay, false, _AktRoleId, _HitRoleId, _IsMianTar, group, 0, 0);
            BuffTab?.EffectShow.AddRange(lasting);
        }
    }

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

    private static Vector3 PositionOf(CBattleRoleData? role) =>
        (role ?? throw new MissingObjectException("A show with a flight needs both of its roles.")).RequiredView.Transform.Position;
}
