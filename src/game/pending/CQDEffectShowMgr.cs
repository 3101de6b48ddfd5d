/*
 * Publishes itself through Instance when it starts, and carries a public list of ids.
 */
namespace Glimmerfall.Game;

public sealed partial class CQDEffectShowMgr : Component
{
    public static CQDEffectShowMgr? Instance;

    public List<int> List_EffectId = [];

    /// <summary>
    /// If several start, the last one stays in Instance.
    /// </summary>
    protected override void OnStart() => Instance = this;

    public static void ClearAll() => throw new NotImplementedException();
}
