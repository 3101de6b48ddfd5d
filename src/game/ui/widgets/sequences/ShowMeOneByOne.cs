namespace Glimmerfall.Game;

/// <summary>Shows its children one after another, each with its entry animation.</summary>
public sealed class ShowMeOneByOne : Component
{
    /// <summary>Seconds between two cells.</summary>
    [Setting] private float Time = 0.01f;

    /// <summary>Whether the layout stays live meanwhile; otherwise it is off until the last animation has ended.</summary>
    [Setting] private bool needGroup = true;

    /// <summary>The descendant that carries a cell's animator; empty for the cell itself.</summary>
    [Setting] private string AniNodeName = "";

    private int TotalCount;
    private int TotalAniNum;
    private List<SceneObject> Cells = new(20);
    private List<Animator> Ani = new(20);
    private LayoutGroup? mLayoutGroup;
    private SizeFitter? mContentSize;

    protected override void OnWake() => (mContentSize, mLayoutGroup) = needGroup
        ? (GetComponent<SizeFitter>(), GetComponent<LayoutGroup>())
        : (this.FindPart<SizeFitter>(), this.FindPart<LayoutGroup>());

    protected override void OnStart()
    {
        if (!needGroup) SwitchLayout(false);
        foreach (var child in Transform.GetChildren())
        {
            var cell = child.SceneObject;
            cell.SetActive(false);
            Cells.Add(cell);
            var carrier = string.IsNullOrEmpty(AniNodeName) ? cell : CQDUIMgr.GetSunUseName(cell, AniNodeName);
            if (carrier?.GetComponent<Animator>() is { } animator) Ani.Add(animator);
        }

        StartRoutine(ShowCells());
    }

    protected override void OnFrame()
    {
        if (TotalCount >= Cells.Count && TotalAniNum < Ani.Count && Ani[TotalAniNum].IfAlive() is null or { NormalizedTime: >= 1 })
            Ani[TotalAniNum++].IfAlive()?.Enabled = false;

        if (TotalAniNum != Ani.Count || needGroup) return;
        SwitchLayout(true);
        TotalAniNum++;
    }

    private IEnumerator<Wait> ShowCells()
    {
        while (TotalCount < Cells.Count)
        {
            if (TotalCount < Ani.Count) Ani[TotalCount].IfAlive()?.Enabled = true;
            Cells[TotalCount++].IfAlive()?.SetActive(true);
            yield return Wait.Seconds(Time);
        }
    }

    private void SwitchLayout(bool isOn)
    {
        mContentSize.IfAlive()?.Enabled = isOn;
        mLayoutGroup.IfAlive()?.Enabled = isOn;
    }
}
