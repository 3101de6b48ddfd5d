namespace Glimmerfall.Game;

// The world boss: its own head-up display, its bodies and the ripples about it.
public sealed partial class CAnimation
{
    private const string BossHudTemplate = "PrefabUI/RoleUIBoss02";
    private const string RippleTemplate = EffectFolder + "Boss_Prefab/900002/kuvel_dc_lianyi_v2.prefab";

    /// <summary>A ripple whose template is missing still takes its place, so that the scripts' indexes hold.</summary>
    internal readonly List<SceneObject?> AllLianyi = [];

    public void ThisIsWorldBoss()
    {
        IsWorldBoss = true;
        foreach (var billboard in bb) billboard.IfAlive()?.Enabled = false;
    }

    /// <summary>A boss's bodies are placed by its template, so the view itself stands at the origin.</summary>
    public void RecordBossPosAndRotation() => MakeHome(Vector3.Zero);

    public void SetBossUI()
    {
        if (BattleContent.BuiltIn(BossHudTemplate) is not { } template) return;
        myHpUi.IfAlive()?.SceneObject.Destroy();
        var hud = template.Copy(Transform);
        hud.SetActive(true);
        hud.Transform.Find("HPDown")?.GetComponent<Canvas>()?.SortingLayer = "Chara";
        UseHud(hud);
        HidOrder();
        myHpUi!.MyAni = this;
    }

    /// <summary>Hides two bodies, by their places in <see cref="MySkeltons"/>.</summary>
    public void HideKuvelBody(int[] bodyIndex)
    {
        foreach (var index in bodyIndex.AsSpan(0, 2)) (MySkeltons ?? [])[index].SceneObject.SetActive(false);
    }

    /// <param name="cor">For each ripple its local x, y and z, and its scale.</param>
    public void KuvelCreateLianyi(int[][] cor)
    {
        foreach (var row in cor)
        {
            var ripple = Show(EffectTemplate(RippleTemplate), Transform);
            ripple?.Transform.LocalPosition = new Vector3(row[0], row[1], row[2]);
            ripple?.Transform.LocalScale = new Vector3(row[3]);
            AllLianyi.Add(ripple);
        }
    }

    public void CloseLianyi(int idx)
    {
        AllLianyi[idx]?.Destroy();
        AllLianyi.RemoveAt(idx);
    }
}
