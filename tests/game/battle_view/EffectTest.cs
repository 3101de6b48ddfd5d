namespace Glimmerfall.Game.Tests;

/// <summary>A role on each front cell, at x = -20 and 20, and rows whose template is "Spark".</summary>
public abstract class EffectTest : RoleViewTest
{
    protected const string EffectFolder = "Assets/ABOriginal/VFX/Prefab/";

    protected EffectTest() => (Hero, Foe) = (Left(), Right());

    protected static CQDEffectShowMgr Registry => CQDEffectShowMgr.Current;

    protected static CQDTurnEffectMgr Queues => CQDTurnEffectMgr.Current;

    protected CAnimation Hero { get; }

    protected CAnimation Foe { get; }

    /// <summary>Unless told otherwise, half a second at the feet of the target.</summary>
    protected static CEffectData Row(
        int id = 1, int kind = 1, string name = "Spark", string type = "0", int subtype = 0, string animation = "0", int soundDelay = 0,
        string sound = "0", int delay = 0, string from = "1", string start = "0", string to = "1", string point = "0", string end = "0",
        int line = 0, int shape = 0, string angle = "0", int facing = 0, string size = "1,1", int exposure = 0, Action<int>? done = null)
    {
        CQDEffectShowMgr.Creat_Id_Data(
            id, kind, 0.5f, name, type, subtype, animation, soundDelay, sound, delay, from, start, to, point, end, line, 0, shape, angle, facing,
            size, exposure, done);
        return Registry.Dic_Id_Data[id];
    }

    protected CQDEffectShow Prepare(CEffectData row, CAnimation? attacker = null, CAnimation? target = null, float delay = 0)
    {
        var show = CQDEffectShowMgr.CreatEffect();
        show.CInitCQdEffect((attacker ?? Hero).GameID, (target ?? Foe).GameID, row, delay);
        show.SetTimeType(row.Nm_EffType);
        show.SetBuffType(row.subtype);
        show.InitEffect();
        return show;
    }

    protected CQDEffectShow Play(CEffectData row, CAnimation? attacker = null, CAnimation? target = null, float delay = 0)
    {
        var show = Prepare(row, attacker, target, delay);
        show.PlayAni();
        return show;
    }

    /// <summary>Asserts that something that is not so yet becomes so in exactly the frame that ends after these seconds.</summary>
    protected void AssertAfter(double seconds, Func<bool> condition)
    {
        Game.Advance(seconds - TestGame.FrameLength);
        Assert.False(condition(), "It came too early.");
        Game.Step();
        Assert.True(condition(), "It has not come.");
    }
}
