namespace Glimmerfall.Game;

// What the display reports to the scripts' information panel at the top of the battle screen.
public sealed partial class CRoleUI
{
    /// <summary>The index that the next icon gets.</summary>
    public int TopIconIndex;

    /// <summary>How many icons the panel has of this role.</summary>
    public int ShowNumber;

    public void UpdataTop()
    {
        if (IsSleUp) CQDUIMgr.UpdataTopValue(Uidata_Hp, Uidata_HpMax, Uidata_AtkOrSup, Uidata_Def, Uidata_Cirt, Uidata_CirtDmg, Uidata_Agi);
    }

    /// <summary>Reports everything afresh, for a role that has just been selected.</summary>
    public void UpdataTop_First()
    {
        UpdataTop();
        (TopIconIndex, ShowNumber) = (0, 0);
        List<UI_IconShow> reported = [];
        foreach (var icon in Bufftexts)
        {
            icon.IsReported = false;
            if (icon.ShowOnce && TryEnter(icon)) reported.Add(icon);
        }

        CQDUIMgr.UpdataTopValue_AtkOrSup_Base(
            Uidata_AtkOrSup_Base,
            [.. reported.Select(icon => icon.IconName)],
            [.. reported.Select(icon => icon.BuffTurn)],
            [.. reported.Select(icon => icon.TopIconIndex)],
            reported.Count);
    }

    /// <summary>Reports for every role, selected or not.</summary>
    public void UpdataTop_Add(UI_IconShow icon)
    {
        if (!TryEnter(icon)) return;
        if (IsWorldBoss) CQDUIMgr.TopIconAdd_Boss(icon.TopIconIndex, icon.IconName, icon.BuffTurn);
        else CQDUIMgr.TopIconAdd(icon.TopIconIndex, icon.IconName, icon.BuffTurn);
    }

    public void UpdataTop_Del(UI_IconShow icon)
    {
        if (!icon.IsReported) return;

        icon.IsReported = false;
        ShowNumber--;
        if (IsWorldBoss) CQDUIMgr.TopIconDel_Boss(icon.TopIconIndex);
        else CQDUIMgr.TopIconDel(icon.TopIconIndex);
    }

    /// <summary>A turn has passed. The panel counts its own down.</summary>
    public void UpdataTop_Time()
    {
        if (IsDead) return;
        foreach (var icon in Bufftexts)
        {
            if (icon.BuffTurn > 0) icon.BuffTurn--;
        }
    }

    private bool TryEnter(UI_IconShow icon)
    {
        if (icon.OnlyShowIcon || icon.IsReported || ShowNumber > CBattleData.UpShowNumber) return false;
        (icon.IsReported, icon.TopIconIndex) = (true, TopIconIndex++);
        ShowNumber++;
        return true;
    }
}
