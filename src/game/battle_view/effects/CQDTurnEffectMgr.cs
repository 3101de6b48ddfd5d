using static System.FormattableString;

namespace Glimmerfall.Game;

/// <summary>
/// Prepares the effects of an action ahead of it, and plays them all at its moment; each then waits out its own delay. A list is made of
/// pairs of an effect id and the frames that it waits after the one before. Preparing gives the shows that last, for the caller to end.
/// The arguments <c>_Delay</c>, <c>_prefixIsComma</c>, <c>_NextIndex</c> and <c>_LastId</c> are passed by the scripts and mean nothing.
/// </summary>
public sealed class CQDTurnEffectMgr : Component
{
    private const int StunSubtype = 1;

    public static CQDTurnEffectMgr? Instance;

    /// <summary><see cref="Instance"/> for code that cannot go on without one.</summary>
    internal static CQDTurnEffectMgr Current => Published.Require(Instance);

    public List<CQDEffect_TurnChange> ThisTurnEffectS = [];

    /// <summary>The life in seconds of the last show of each id.</summary>
    public Dictionary<int, float> Dic_ID_Delay = [];

    public List<CQDEffect_TurnChange> ThisTurnEffectS_Normal = [];
    public List<CQDEffect_TurnChange> ThisTurnEffectS_Normal_Hit = [];
    public Dictionary<int, float> Dic_ID_Delay_Normal = [];
    public Dictionary<int, float> Dic_ID_Delay_Normal_Hit = [];

    /// <summary>Stun effects, which are played again where the role stands once it is home.</summary>
    public List<CQDEffect_TurnChange> ThisTurnEffectS_Vertigo = [];

    /// <summary>The targets that have had their one exposure effect.</summary>
    public List<int> List_GameId = [];

    public List<CQDEffectShow> AddThisTurn(
        float _Delay, bool _prefixIsComma, int _AktRoleId, int _HitRoleId, bool _IsMianTar, List<List<int>> _TabNextEffectId, int _NextIndex,
        int _LastId) =>
        Prepare(_AktRoleId, _HitRoleId, _IsMianTar, _TabNextEffectId, new Pass(ThisTurnEffectS, Dic_ID_Delay, ExposesOnce: true));

    /// <param name="_OnlyLoop">Whether to take the lasting effects of the list, or else the others.</param>
    public List<CQDEffectShow> AddThisTurn_Type(
        bool _OnlyLoop, float _Delay, bool _prefixIsComma, int _AktRoleId, int _HitRoleId, bool _IsMianTar, List<List<int>> _TabNextEffectId,
        int _NextIndex, int _LastId) =>
        Prepare(_AktRoleId, _HitRoleId, _IsMianTar, _TabNextEffectId, new Pass(ThisTurnEffectS, Dic_ID_Delay, Lasting: _OnlyLoop));

    /// <param name="_flytime">If positive, seconds that replace the rows' flight times.</param>
    public List<CQDEffectShow> AddThisTurn_NolAtk(
        float _Delay, bool _prefixIsComma, int _AktRoleId, int _HitRoleId, bool _IsMianTar, List<List<int>> _TabNextEffectId, int _NextIndex,
        int _LastId, float _flytime) =>
        Prepare(_AktRoleId, _HitRoleId, _IsMianTar, _TabNextEffectId, new Pass(ThisTurnEffectS_Normal, Dic_ID_Delay_Normal, FlyTime: _flytime));

    /// <inheritdoc cref="AddThisTurn_NolAtk"/>
    public List<CQDEffectShow> AddThisTurn_NolAtk_Hit(
        float _Delay, bool _prefixIsComma, int _AktRoleId, int _HitRoleId, bool _IsMianTar, List<List<int>> _TabNextEffectId, int _NextIndex,
        int _LastId, float _flytime) =>
        Prepare(
            _AktRoleId, _HitRoleId, _IsMianTar, _TabNextEffectId, new Pass(ThisTurnEffectS_Normal_Hit, Dic_ID_Delay_Normal_Hit, FlyTime: _flytime));

    /// <summary>Queues nothing: the attacker plays the shows with its action. See <see cref="CQDEffectShow.SetFollowAni"/>.</summary>
    public List<CQDEffectShow> AddThisTurn_AddAni(
        float _Delay, bool _prefixIsComma, int _AktRoleId, int _HitRoleId, bool _IsMianTar, List<List<int>> _TabNextEffectId, int _NextIndex,
        int _LastId, int _ActionType) =>
        Prepare(_AktRoleId, _HitRoleId, _IsMianTar, _TabNextEffectId, new Pass(null, Dic_ID_Delay, ActionType: _ActionType));

    /// <summary>
    /// Plays these effect lists at once, each from the attacker to the target, and gives the shows that last. The queue holds only them:
    /// it is emptied first, and the turn's queue again after, since the death actions play whatever that one holds.
    /// </summary>
    /// <param name="flyTime">If positive, seconds that replace the rows' flight times.</param>
    public List<CQDEffectShow> PlayNow(EffectQueue queue, int attackerId, int targetId, List<List<List<int>>> lists, float flyTime)
    {
        var pass = queue switch
        {
            EffectQueue.Turn => new Pass(ThisTurnEffectS, Dic_ID_Delay, ExposesOnce: true, FlyTime: flyTime),
            EffectQueue.NormalAttack => new Pass(ThisTurnEffectS_Normal, Dic_ID_Delay_Normal, FlyTime: flyTime),
            EffectQueue.NormalHit => new Pass(ThisTurnEffectS_Normal_Hit, Dic_ID_Delay_Normal_Hit, FlyTime: flyTime),
            _ => throw new ArgumentOutOfRangeException(nameof(queue), queue, "There is no such effect queue."),
        };
        Clear(pass.Queue!, pass.Lives);
        var lasting = lists.SelectMany(pairs => Prepare(attackerId, targetId, isMainTarget: true, pairs, pass)).ToList();
        if (queue == EffectQueue.Turn)
        {
            PlayThisTurn();
            ClearThisTurn();
        }
        else
        {
            Play(pass.Queue!);
        }

        return lasting;
    }

    public void PlayThisTurn()
    {
        ThisTurnEffectS_Vertigo.AddRange(ThisTurnEffectS.Where(entry => entry.subtype == StunSubtype && entry.CEffect.IsAlive()));
        Play(ThisTurnEffectS);
    }

    public void ClearThisTurn() => Clear(ThisTurnEffectS, Dic_ID_Delay);

    public void PlayThisTurn_Normal() => Play(ThisTurnEffectS_Normal);

    public void ClearThisTurn_Normal() => Clear(ThisTurnEffectS_Normal, Dic_ID_Delay_Normal);

    public void PlayThisTurn_Normal_Hit() => Play(ThisTurnEffectS_Normal_Hit);

    public void ClearThisTurn_Normal_Hit() => Clear(ThisTurnEffectS_Normal_Hit, Dic_ID_Delay_Normal_Hit);

    public void PlayThisTurnEffectS_Vertigo()
    {
        Play(ThisTurnEffectS_Vertigo);
        ThisTurnEffectS_Vertigo.Clear();
    }

    public void Clearexposure() => List_GameId.Clear();

    /// <summary>The next battle uses the same ids, and must not find its targets exposed already.</summary>
    internal void Forget()
    {
        ClearThisTurn();
        ClearThisTurn_Normal();
        ClearThisTurn_Normal_Hit();
        ThisTurnEffectS_Vertigo.Clear();
        Clearexposure();
    }

    protected override void OnStart() => Instance = this;

    private static void Play(List<CQDEffect_TurnChange> queue)
    {
        foreach (var entry in queue) entry.CEffect.IfAlive()?.PlayAni();
    }

    private static void Clear(List<CQDEffect_TurnChange> queue, Dictionary<int, float> lives)
    {
        queue.Clear();
        lives.Clear();
    }

    private static CQDEffectShow MakeShow(int attackerId, int targetId, CEffectData row, float delay, Pass pass)
    {
        var show = CQDEffectShowMgr.CreatEffect();
        show.CInitCQdEffect(attackerId, targetId, row, delay);
        if (show.FlyLine != 0 && pass.FlyTime > 0)
        {
            DebugEx.Log(Invariant($"The flight of effect {row.id} takes {pass.FlyTime} s in place of {row.Flyingspeed_X} hundredths."));
            show.FlyTime = pass.FlyTime;
        }

        show.SetTimeType(row.Nm_EffType);
        show.SetBuffType(row.subtype);
        show.InitEffect();
        show.SetFollowAni(pass.ActionType);
        return show;
    }

    private List<CQDEffectShow> Prepare(int attackerId, int targetId, bool isMainTarget, List<List<int>> pairs, Pass pass)
    {
        var lasting = new List<CQDEffectShow>();
        if (pairs is [] or [[0, ..], ..]) return lasting;

        var (previousId, carried) = (0, 0f);
        foreach (var pair in pairs)
        {
            var id = pair[0];
            if (CQDEffectShowMgr.Current.FindRow(id) is not { } row) break;

            var lasts = row.subtype != 0;
            if (pass.Lasting is { } wanted && wanted != lasts) continue;
            if (row.IsEx || ((EffectTimeType)row.Nm_EffType == EffectTimeType.Atk && !isMainTarget)) break;
            if (pass.ExposesOnce && row.exposure == 1)
            {
                if (List_GameId.Contains(targetId)) continue;
                List_GameId.Add(targetId);
            }

            carried = pass.Lives.GetValueOrDefault(previousId, carried);
            previousId = id;
            var delay = TableTime.Seconds(pair[1]) + carried + TableTime.Seconds(row.delay);
            var show = MakeShow(attackerId, targetId, row, delay, pass);
            pass.Queue?.Add(new CQDEffect_TurnChange
            {
                EffectId = id,
                AktRoleId = attackerId,
                HitRoleId = targetId,
                IsMianTar = isMainTarget,
                DealyTime = delay,
                LuaEffect = row,
                CEffect = show,
                subtype = row.subtype,
            });
            pass.Lives[id] = show.GetEffectLife();
            if (lasts) lasting.Add(show);
        }

        return lasting;
    }

    /// <summary>All that the ways of preparing a list differ in.</summary>
    private readonly record struct Pass(
        List<CQDEffect_TurnChange>? Queue, Dictionary<int, float> Lives, bool ExposesOnce = false, bool? Lasting = null, float FlyTime = 0,
        int ActionType = 0);
}
