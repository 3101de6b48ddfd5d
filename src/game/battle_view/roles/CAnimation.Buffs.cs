namespace Glimmerfall.Game;

// The effect objects of buffs and markers.
public sealed partial class CAnimation
{
    private const string LockOnTemplate = "PrefabUI/suodingguai";
    private const float MarkScale = 8;
    private const float LockOnHeight = 16;

    public SceneObject? BuffRoot;

    // An entry for each buff type on show: its object, the type, and how many buffs share it. The effect shows add the entries.
    public List<SceneObject?> List_Effect = [];
    public List<int> List_EffType = [];
    public List<int> List_SameNumber = [];

    internal SceneObject? thisDangerousIcon;

    /// <summary>Shows a buff effect by its name, unless the role already has it.</summary>
    public void SetSingleEffect(string name)
    {
        var root = EnsureBuffRoot();
        if (NamedEffect(name) is not null) return;
        if (Show(BattleContent.Template(EffectFolder + "Buff_Prefab/" + name + ".prefab"), root) is not { } effect) return;
        effect.Transform.Position = Transform.Position;
        effect.Transform.LocalScale = new Vector3(MarkScale);
        effect.Name = name;
    }

    public void RemoveEffect(string name) => NamedEffect(name)?.Destroy();

    /// <summary>The last buff of a type takes the type's effect object with it.</summary>
    public void RemoveBuff(int BuffType)
    {
        var entry = List_EffType.IndexOf(BuffType);
        if (entry < 0 || --List_SameNumber[entry] > 0) return;
        List_Effect[entry]?.Destroy();
        RemoveStack(entry);
    }

    /// <summary>The last buff of a type takes the named effect with it, and leaves the type's own object.</summary>
    public void RemoveBuffEffect(string name, int buffType)
    {
        var entry = List_EffType.IndexOf(buffType);
        if (entry < 0 || --List_SameNumber[entry] != 0) return;
        RemoveStack(entry);
        RemoveEffect(name);
    }

    /// <summary>Leaves an effect on the role's cell for the rest of the battle.</summary>
    /// <param name="name">With its file ending.</param>
    public void PlayS3DVFX(string name)
    {
        if (Show(EffectTemplate(EffectFolder + name), null) is not { } effect) return;
        effect.Transform.Position = Manager.getPos(Role.IsLeft, Role.PosX, Role.PosY);
        effect.Transform.LocalScale *= MarkScale;
        effect.Transform.SetParent(CQDBattleMgr.EffectRoot.IfAlive());
    }

    public void SetDangerousIcon()
    {
        ShutDangerousIcon();
        thisDangerousIcon = Show(BattleContent.BuiltIn(LockOnTemplate), Transform);
        thisDangerousIcon?.Transform.LocalScale *= MarkScale;
        thisDangerousIcon?.Transform.LocalPosition = new Vector3(0, LockOnHeight, 0);
    }

    public void ShutDangerousIcon() => thisDangerousIcon?.Destroy();

    /// <summary>A world boss shows no buff effects, so its root is inactive.</summary>
    internal Transform EnsureBuffRoot()
    {
        if (BuffRoot.IsAlive()) return BuffRoot.Transform;
        BuffRoot = AddEmptyChild(nameof(BuffRoot));
        BuffRoot.SetActive(!IsWorldBoss);
        return BuffRoot.Transform;
    }

    internal void RemoveStack(int entry)
    {
        List_Effect.RemoveAt(entry);
        List_EffType.RemoveAt(entry);
        List_SameNumber.RemoveAt(entry);
    }

    private SceneObject? NamedEffect(string name) =>
        BuffRoot.IfAlive()?.Transform.GetChildren().Find(child => child.SceneObject.Name == name)?.SceneObject;
}
