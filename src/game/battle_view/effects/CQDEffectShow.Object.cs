using static System.FormattableString;

namespace Glimmerfall.Game;

// Making the effect object, and sharing it between the buffs of one kind on one role.
public sealed partial class CQDEffectShow
{
    private const string MissingTemplate = "预制体有没有";

    /// <summary>The target counts this show among its buff effects, so it must live until <see cref="OnEnd"/> takes it off again.</summary>
    private bool _isCounted;

    private bool IsBuff => MyTimeType == EffectTimeType.Buff;

    /// <summary>A new copy of the named template. What cannot be loaded is an empty object, so that its shows keep their timing.</summary>
    public static SceneObject? CreatEffectGo(int _type, string? MyName)
    {
        var name = MyName ?? "";
        if (name is "y" or "n") return new SceneObject(name);
        if ((EffectType)_type == EffectType.DB) return null;
        if ((EffectType)_type is not (EffectType.S3D or EffectType.Video)) return new SceneObject(name);
        return BattleContent.Template($"ABOriginal/VFX/Prefab/{name}.prefab", Load)?.Copy() ?? new SceneObject(name);

        SceneObject? Load(string path)
        {
            var template = CMgrRes.Instance.LoadEffectPerfab(path);
            if (template is null) DebugEx.Log(MissingTemplate + name + "|");
            return template;
        }
    }

    /// <summary>Makes the effect object, inactive. A buff that the target already shows gets none.</summary>
    public void InitEffect()
    {
        if (!TheHitGo.IsAlive() || (IsBuff && (TheHitGo.IsWorldBoss || JoinShownBuff() is not null))) return;

        MyGameObject = CreatEffectGo((int)MyType, MyName);
        if (MyGameObject is null)
        {
            MyGameObject = new SceneObject(MyName ?? "");

            // No buff list knows this object, so nothing else would ever destroy it.
            if (IsBuff) MyGameObject.Transform.SetParent(Transform);
            return;
        }

        Hang(MyGameObject);
        MyGameObject.SetLayerThroughout(EffectLayer);
        SetScal(Scale_X, Scale_Y, Scale_Z);
        MyGameObject.SetActive(false);
    }

    /// <summary>Makes the effect object from the preloaded templates. A buff that the target already shows takes that object.</summary>
    public void C_InitEffect()
    {
        if (IsBuff && JoinShownBuff() is { } shared)
        {
            MyGameObject = shared;
            return;
        }

        var template = CQDEffectShowMgr.FindTemplate(MyName);
        if (MyType == EffectType.DB)
        {
            if (template is null) return;
            MyGameObject = template.Copy();
            if (RowText.IsGiven(AniName)) DebugEx.LogError(Invariant($"{AniName}读取到的特效时长{AniTime}"));
        }
        else if (MyType is EffectType.S3D or EffectType.Video)
        {
            if (template is null) DebugEx.LogError(MissingTemplate + MyName + "|");
            else MyGameObject = template.Copy();
            AniTime = EndTime;
        }

        if (!MyGameObject.IsAlive())
        {
            DebugEx.LogError($"创建失败{MyType}|mingzi|{MyName}");
            return;
        }

        SetScal(Scale_X, Scale_Y, Scale_Z);
        Hang(MyGameObject);
    }

    /// <summary>Particles that lie behind the roles, with a negative order, stay there.</summary>
    public void SetBossLayer(Transform _tran, int layer)
    {
        foreach (var emitter in EmittersBelow(_tran))
        {
            if (emitter.SortingOrder >= 0) emitter.SortingOrder = layer;
        }
    }

    public void ChangeLoop(Transform _tran)
    {
        if (Loop is not (0 or 1)) return;
        foreach (var emitter in EmittersBelow(_tran)) emitter.Loop = Loop == 0;
    }

    private static List<ParticleEmitter> EmittersBelow(Transform root) =>
        root.SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);

    /// <summary>Counts this show in when the target shows its kind of buff, and gives that object.</summary>
    private SceneObject? JoinShownBuff()
    {
        if (TheHitGo.IfAlive()?.List_EffType.IndexOf(BuffType) is not (>= 0 and var entry) || !TheHitGo!.List_Effect[entry].IsAlive()) return null;

        TheHitGo.List_SameNumber[entry]++;
        _isCounted = true;
        return TheHitGo.List_Effect[entry];
    }

    private void Hang(SceneObject effect)
    {
        if (!IsBuff || TheHitGo.IfAlive() is not { } target)
        {
            effect.Transform.SetParent(CQDBattleMgr.EffectRoot.IfAlive());
            return;
        }

        effect.Transform.SetParent(target.EnsureBuffRoot());
        _isCounted = true;

        // A death destroys the objects and keeps the entries, whose buffs can outlast a revival.
        if (target.List_EffType.IndexOf(BuffType) is >= 0 and var entry)
        {
            target.List_Effect[entry] = effect;
            target.List_SameNumber[entry]++;
            return;
        }

        target.List_Effect.Add(effect);
        target.List_EffType.Add(BuffType);
        target.List_SameNumber.Add(1);
    }

    private void LeaveBuff()
    {
        if (TheHitGo.IfAlive() is not { } target) return;
        var entry = target.List_EffType.IndexOf(BuffType);
        if (entry < 0 || --target.List_SameNumber[entry] > 0) return;

        target.List_Effect[entry].IfAlive()?.Destroy();
        target.RemoveStack(entry);
    }
}
