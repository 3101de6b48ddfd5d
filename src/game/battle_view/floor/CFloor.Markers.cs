/*
 * Puts markers on a cell and holds the latest in GoOcc. The numbered methods hand ShowPooled a
 * pool, a template name and a test for free markers; it hides the ground, parks the old marker,
 * then takes a free one or adds a copy to the pool. The pools are static lists that cells share,
 * so a marker's own state, and no separate record, tells whether it may be taken.
 */
namespace Glimmerfall.Game;

// Borrowing markers from their pools. A marker keeps the size of its template, whatever the cell's scale.
public sealed partial class CFloor
{
    private static readonly Quaternion TurnedRound = Rotations.Euler(0, 180, 0);

    public void CreatOcc_1(string name) => ShowOccupation(CBattleTools.box_gongji_Go, name);

    public void CreatOcc_2(string name) => ShowOccupation(CBattleTools.box_fangwei_Go, name);

    public void CreatOcc_3(string name) => ShowOccupation(CBattleTools.box_huoli_Go, name);

    public void CreatOcc_4(string name) => ShowOccupation(CBattleTools.box_zhiyuan_Go, name);

    public void CreatOcc_11(string name) => ShowOccupation(CBattleTools.box_chaoyue_Go, name);

    public void CreatSle_1(string name) => ShowPooled(CBattleTools.box_red_Go, name, IsHidden, Quaternion.Identity);

    public void CreatSle_2(string name) => ShowPooled(CBattleTools.box_yellow_Go, name, IsHidden, Quaternion.Identity);

    public void CreatSle_3(string name) => ShowPooled(CBattleTools.box_xuanzhongdi_Go, name, IsHidden, TurnedRound);

    public void CreatSle_4(string name) => ShowPooled(CBattleTools.box_xuanzhongyou_Go, name, IsHidden, TurnedRound);

    /// <summary>Shows a copy that belongs to no pool, in place of the current marker.</summary>
    public void CreatOcc(string name)
    {
        ParkMarker();
        CreatSle(name);
    }

    /// <summary>Shows a copy that belongs to no pool, over the current marker.</summary>
    public void CreatSle(string name)
    {
        SetGround(false);
        if (CBattleTools.CopyMarker(name) is { } marker) Show(marker, Quaternion.Identity);
    }

    /// <summary>
    /// Hide destroys markers without taking them out of their pool, so dead entries have to be
    /// passed over here.
    /// </summary>
    private static bool IsHidden(SceneObject marker) => marker.IsAlive() && !marker.IsActiveSelf;

    private static bool IsHiddenOrParked(SceneObject marker) =>
        marker.IsAlive() && (!marker.IsActiveSelf || marker.Transform.Parent == CQDBattleMgr.EffectRoot);

    private void ShowOccupation(List<SceneObject> pool, string name) => ShowPooled(pool, name, IsHiddenOrParked, Quaternion.Identity);

    private void ShowPooled(List<SceneObject> pool, string name, Predicate<SceneObject> isFree, Quaternion rotation)
    {
        SetGround(false);
        ParkMarker();
        // Parking comes before this search, so the marker that the cell has just given up may be
        // the one found.
        if (pool.Find(isFree) is not { } marker)
        {
            marker = CBattleTools.CopyMarker(name);
            if (marker is null) return;
            pool.Add(marker);
        }

        Show(marker, rotation);
    }

    private void Show(SceneObject marker, Quaternion rotation)
    {
        GoOcc = marker;
        marker.Transform.PlaceUnder(Transform);
        // Set after the marker hangs under the cell, because the turn is relative to it.
        marker.Transform.LocalRotation = rotation;
        marker.SetActive(true);
    }

    private void ParkMarker()
    {
        if (GoOcc.IsAlive())
        {
            GoOcc.Transform.SetParent(CQDBattleMgr.EffectRoot.IfAlive());
            GoOcc.SetActive(false);
        }

        // Cleared even when the marker was already dead, so that no stale reference stays behind.
        GoOcc = null;
    }
}
