/*
 * Badge calls act on this role's own MyOrder, while strip and banner calls go through the one
 * shared CUIupdate instance. Either kind does nothing when its target is not alive.
 * ShowNewOrderIcon rebuilds the strip from the battle loop's records, not from this role's.
 */
namespace Glimmerfall.Game;

// The scripts' way to the role's order badge, the turn-order strip and the attacker's banner.
public sealed partial class CAnimation
{
    public CUIAtkOrder? MyOrder;
    public SceneObject? MyorderObj;

    public void SetOrder(int _order, bool _isLeft, bool _isBig)
    {
        if (!MyOrder.IsAlive() || IsWorldBoss) return;
        // Undoes HidOrder, which only deactivates the badge.
        MyOrder.SceneObject.SetActive(true);
        MyOrder.Transform.LocalPosition = Vector3.Zero;
        MyOrder.SetOrder(_order, _isLeft, _isBig);
        MyOrder.BgImg?.Color = Color.White;
    }

    public void HidOrder() => MyOrder.IfAlive()?.SceneObject.SetActive(false);

    public void SetUiOrderRootMove(float _posY)
    {
        if (MyOrder.IfAlive()?.Root is { } root) root.AnchoredPosition = root.AnchoredPosition with { Y = _posY };
    }

    /// <summary>
    /// A skin id of 0 falls back to the role's own id. Without a live CUIupdate the arguments are
    /// not evaluated, so a missing role throws only when there is one.
    /// </summary>
    public void ShowBigDrawing() => CUIupdate.Instance.IfAlive()?.ShowAtkName(
        Role.AtkName, Role.m_skinID == 0 ? Role.m_ID : Role.m_skinID, Role.RoleName, Role.IsLeft, Role.AllAtkOrder);

    /// <summary>Fills the strip with the battle ids of <paramref name="AtkOrder"/>, from <paramref name="index"/> on.</summary>
    public void ShowNewOrderIcon(int index, int[] AtkOrder, int[] isCharged)
    {
        if (CUIupdate.Instance.IfAlive() is not { } strip) return;
        strip.ClearAllIcon();
        // Both arrays share the index, so isCharged must reach as far as AtkOrder. With index 2
        // and five ids, entries 2 to 4 are added; an index of 5 leaves the strip empty.
        for (var i = index; i < AtkOrder.Length; i++)
        {
            var role = CQDBattleLoop.Current.AllRole[AtkOrder[i]];
            strip.AddIcon(AtkOrder[i], role.m_ID, role.m_skinID, role.IsLeft, UIheadMask(isCharged[i]));
        }

        strip.IconRank();
    }

    public void NextIcon(int index, int isFast) => CUIupdate.Instance.IfAlive()?.NextIcon(index, isFast != 0);

    /// <summary>
    /// Inverted: 0 gives true, any other value false.
    /// </summary>
    public bool UIheadMask(int IsCharged) => IsCharged == 0;
}
