namespace Glimmerfall.Game;

/// <summary>A role's head-up display. It decides nothing: the scripts and the rules push values in, and it shows them.</summary>
public sealed partial class CRoleUI : Component
{
    public SceneObject? AllRoot;
    public SceneObject? HpbarRoot;
    public bool IsWorldBoss;
    public bool Isleft;
    public CAnimation? MyAni;

    /// <summary>The name of the parent object.</summary>
    public string? Name;

    /// <summary>This is the role that the top panel shows.</summary>
    public bool IsSleUp;

    // As initialised and stepped by each change. What is drawn are the values below.
    public int HP;
    public int Hpmax;

    public int Uidata_Hp;
    public int Uidata_HpMax;
    public int Uidata_Shield;
    public int Uidata_AtkOrSup;
    public int Uidata_AtkOrSup_Base;
    public float Uidata_Def;
    public float Uidata_Cirt;
    public float Uidata_CirtDmg;
    public float Uidata_Agi;

    // The values at the end of the turn, which wait for ShowEndHp.
    public int End_Hp;
    public int End_HpMax;
    public int End_Shield;
    public int End_AtkOrSup;
    public int End_AtkOrSup_Base;
    public float End_Def;
    public float End_Cirt;
    public float End_CirtDmg;
    public float End_Agi;

    private bool IsDead => MyAni is { Dead: true };

    public void init(int _HP, int _MaxHP, bool _isleft)
    {
        Isleft = _isleft;
        if (!IsWorldBoss) TakeMaterials();
        if (IsWorldBoss && !Isleft) InitBossHPStrip(_HP, _MaxHP);
        else LayOutBars();

        (HP, Hpmax) = (_HP, _MaxHP);
        Hptext.Write(_MaxHP == 0 ? 0 : _HP);
        if (Mat_Shield is not null) ShowShield(0);
    }

    public void InitUIdata(CBattleRoleData _AtkRole)
    {
        (Uidata_Hp, Uidata_HpMax, Uidata_Shield) = (_AtkRole.m_HP, _AtkRole.m_HPmax, _AtkRole.Shield_Value);
        Uidata_AtkOrSup = _AtkRole.IsSupport ? _AtkRole.m_Suppart : (int)MathF.Floor(_AtkRole.m_RealAtkRatio * _AtkRole.m_RealAtk);
        (Uidata_Def, Uidata_Cirt, Uidata_CirtDmg, Uidata_Agi) = (_AtkRole.m_RealDef, _AtkRole.RealCrit, _AtkRole.RealCritDmg, _AtkRole.m_RealAgile);
        SetHpStrip();
    }

    /// <summary>Takes up the turn-end values. They show with the next refresh.</summary>
    public void ShowEndHp()
    {
        (Uidata_Hp, Uidata_HpMax, Uidata_Shield, Uidata_AtkOrSup) = (End_Hp, End_HpMax, End_Shield, End_AtkOrSup);
        (Uidata_Def, Uidata_Cirt, Uidata_CirtDmg, Uidata_Agi) = (End_Def, End_Cirt, End_CirtDmg, End_Agi);
    }

    /// <summary>Counts the HP up from 0, as for a revival.</summary>
    public void SetHPNew(int hp, int _Skilltype, int _Crit)
    {
        Uidata_Hp = 0;
        SetHpDown(hp, (AtkNumberType)_Skilltype, _Crit, 0, 0, 1, false, 0);
    }

    public void SetHPWithoutNumber(int hp)
    {
        Uidata_Hp = hp;
        SetHpStrip();
    }

    /// <summary>Adds to the maximum. HP that no longer fits shows as a positive number.</summary>
    public void SetHPMax(int hp, int _Skilltype)
    {
        Uidata_HpMax += hp;
        var excess = Uidata_Hp - Uidata_HpMax;
        if (excess > 0)
        {
            Uidata_Hp = Uidata_HpMax;
            SetHpDown(excess, (AtkNumberType)_Skilltype, 0, 0, 0, 1, false, 0);
        }

        SetHpStrip();
    }

    public void SetColor(
        Text _go, ByteColor _text, ByteColor _top, ByteColor _center, ByteColor _bottom, ByteColor _shadow, float _shadow_X, float _shadow_Y) =>
        _go.Color = _text;

    public void SetColor_2(MeshText _go, ByteColor _text) => _go.Color = _text;

    public float AddCout(int _cout) => _cout;

    protected override void OnStart()
    {
        Name = Transform.Parent?.SceneObject.Name;
        BuffText_Left.Show(false);
        RemoveLeftoverLabels();
    }

    protected override void OnFrame()
    {
        if (IsWorldBoss) FollowScreen();
        UpData_HpMove();
        if (IsShowIcon) AdvanceLabels();
    }

    protected override void OnDestroy() => Mat_Hpbar?.KillTweens();
}
