/*
 * Keeps a role's buff icons and shows their labels one after another. NewShowSkillIcon builds an
 * icon, lists it in Bufftexts if it lasts, and queues it in WaitShowIcons. The first label starts
 * at once if the component is active; AdvanceLabels starts the others as its timer runs out, each
 * through the RealShowSkillIcon routine. ShowOnce and ShowToDead tie removal to the queue: an icon
 * whose turn has not come is only marked, and the routine removes it after its label has shown.
 */
namespace Glimmerfall.Game;

// Buff icons and their labels, which take turns through a queue that runs faster the longer it is.
public sealed partial class CRoleUI
{
    private const float SpeedPerWaitingLabel = 0.5f;
    private const float LabelLinger = 0.2f;

    public MeshText? BuffText_Left;
    public MeshText? BuffText_Right;

    /// <summary>The labels' parent.</summary>
    public Transform? Prefab_Root;

    /// <summary>The role's lasting buffs, in the order of their arrival.</summary>
    public List<UI_IconShow> Bufftexts = [];

    public List<UI_IconShow> WaitShowIcons = [];
    public float Speed = 1;

    /// <summary>The queue is running.</summary>
    public bool IsShowIcon;

    public float ShowTimer;

    /// <summary>Seconds from label to label, at speed 1.</summary>
    public float ShowEndTime = 0.8f;

    /// <summary>The icon whose label is showing.</summary>
    public UI_IconShow? ShowIconGo;

    public UI_IconShow? Near_UI_IconShow;
    public UIBuffIconShow? buffText;

    /// <summary>Gives null when nothing was added. With 0 turns the label shows once, and that is all.</summary>
    public UI_IconShow? NewShowSkillIcon(int id, string _IconName, int _Truns, bool _IsLeft, string? _BuffName)
    {
        if (_IconName == RowText.None || Transform.ChildCount == 0) return null;

        var icon = Near_UI_IconShow = new UI_IconShow
        {
            id = id,
            IconName = _IconName,
            BuffTurn = _Truns,
            _BuffName = _BuffName,
            OnlyShowIcon = _Truns == 0,
            ShowToDead = _Truns == 0,
        };
        // The duplicate check comes first, so that a refused buff leaves no label copy behind.
        // Icons with 0 turns are not in Bufftexts and so never block a repeat. A world boss gets
        // no label here, and its icon's Text stays unset.
        if (FindIcon(id, _Truns) is not null || (!IsWorldBoss && !TryAddLabel(icon, _IsLeft))) return null;

        if (!icon.OnlyShowIcon) Bufftexts.Add(icon);
        Add_WaitShowIcons(icon);
        if (!IsShowIcon)
        {
            IsShowIcon = true;
            // On an inactive component the icon stays queued with IsShowIcon set, and
            // AdvanceLabels can start it later.
            if (IsActiveAndEnabled) ShowNextLabel();
        }

        return icon;
    }

    public void NewShowRemoveSkillIcon(int id, int _Truns)
    {
        // A deferred icon gets ShowOnce here, so a second removal takes it out at once even if its
        // label is still waiting.
        if (FindIcon(id, _Truns) is { } icon && !RemoveOrDefer(icon)) icon.ShowOnce = true;
    }

    public void ShowRemoveSkillIcon(UI_IconShow? _text)
    {
        // The count is tested after the removal, so Bufftexts[^1] below is the newest buff that
        // remains. Its label takes the place of the one just destroyed.
        if (_text is null || !Bufftexts.Contains(_text) || !RemoveOrDefer(_text) || Bufftexts.Count == 0) return;
        ShowIconGo = Bufftexts[^1];
        ShowIconGo.Text.Show(true);
    }

    public void ShowSkillTurn(UI_IconShow? _text, int _turnNumber)
    {
        // Only the label's number changes. BuffTurn keeps the count the icon was created with, and
        // FindIcon still matches on that.
        if (_turnNumber >= 0 && _text is not null && Bufftexts.Contains(_text)) LabelOf(_text)?.SetTurnNumber(_turnNumber);
    }

    public int[] GetAllBuffId() => [.. Bufftexts.Select(icon => icon.id)];

    public int[] GetAllBuffTime() => [.. Bufftexts.Select(icon => icon.BuffTurn)];

    public void Add_WaitShowIcons(UI_IconShow go)
    {
        WaitShowIcons.Add(go);
        PaceQueue();
    }

    public void Remove_WaitShowIcons()
    {
        if (WaitShowIcons.Count > 0) WaitShowIcons.RemoveAt(0);
        PaceQueue();
    }

    public IEnumerator<Wait> RealShowSkillIcon(UI_IconShow? go)
    {
        ShowIconGo?.Text.Show(false);
        if (go is null) yield break;

        // Set before the delay, so a removal that arrives during the wait goes through immediately
        // instead of being deferred.
        go.ShowOnce = true;
        UpdataTop_Add(go);
        if (go.Data is { Show_Delay: { } delays } data)
        {
            // The delays are added into a single wait: 0.2 and 0.3 hold the label back for 0.5
            // seconds.
            if (delays.Length > 0) yield return Wait.Seconds(delays.Sum());
            data.Show();
        }

        go.Text.Show(true);
        (IsShowIcon, ShowIconGo) = (true, go);
        LabelOf(go)?.FloatAway();
        if (!go.ShowToDead) yield break;

        // Speed is read once, when the wait begins, so icons queued later do not shorten it.
        yield return Wait.Seconds(ShowEndTime / Speed);
        ShowRemoveSkillIcon(go);
    }

    public IEnumerator<Wait> HideThisBuffIcon(TextGraphic buffText) => Delays.After(LabelLinger, () => buffText.Show(false));

    private static UIBuffIconShow? LabelOf(UI_IconShow icon) => icon.Text.IfAlive()?.GetComponent<UIBuffIconShow>();

    private UI_IconShow? FindIcon(int id, int turns) => Bufftexts.Find(icon => icon.id == id && icon.BuffTurn == turns);

    private bool TryAddLabel(UI_IconShow icon, bool isLeft)
    {
        if ((isLeft ? BuffText_Left : BuffText_Right).IfAlive() is not { } template) return false;

        var label = template.SceneObject.Copy(Prefab_Root.IfAlive() ?? Transform);
        label.SetActive(true);
        buffText = label.Require<UIBuffIconShow>().InitShow(icon.IconName, icon.BuffTurn, icon.OnlyShowIcon, isLeft, icon._BuffName);
        icon.Text = label.GetComponent<MeshText>();
        return true;
    }

    /// <summary>Gives false for an icon whose label is still to show: that one goes afterwards.</summary>
    private bool RemoveOrDefer(UI_IconShow icon)
    {
        if (IsSleUp) DebugEx.LogWarning((icon.ShowOnce ? "移除bufficon" : "移除bufficon------失败") + icon.IconName);
        if (!icon.ShowOnce)
        {
            // RealShowSkillIcon reads this mark once the label is up, and then calls
            // ShowRemoveSkillIcon to finish the removal.
            icon.ShowToDead = true;
            return false;
        }

        UpdataTop_Del(icon);
        icon.Text.IfAlive()?.SceneObject.Destroy();
        Bufftexts.Remove(icon);
        return true;
    }

    /// <summary>
    /// Must run after each change of the queue. With three icons waiting Speed is 2.5, so a label
    /// gets 0.8 / 2.5 = 0.32 seconds; with none it is back at 1.
    /// </summary>
    private void PaceQueue() => Speed = 1 + SpeedPerWaitingLabel * WaitShowIcons.Count;

    private void AdvanceLabels()
    {
        ShowTimer += Clock.Delta * Speed;
        if (ShowTimer <= ShowEndTime) return;

        ShowTimer = 0;
        // The queue counts as running until a whole interval has passed with nothing waiting, so
        // an icon that arrives in that time waits its turn instead of cutting the last label
        // short.
        if (WaitShowIcons.Count > 0) ShowNextLabel();
        else IsShowIcon = false;
    }

    private void ShowNextLabel()
    {
        // Needs a waiting icon. It is taken from the front before the removal shifts the list.
        StartRoutine(RealShowSkillIcon(WaitShowIcons[0]));
        Remove_WaitShowIcons();
    }

    /// <summary>Copies that were saved with the template. Labels of buffs that came before the first frame are not among them.</summary>
    private void RemoveLeftoverLabels()
    {
        foreach (var child in Prefab_Root.IfAlive()?.GetChildren() ?? [])
        {
            var isCopy = child.SceneObject.Name is "BuffText_Right(Clone)" or "BuffText_Left(Clone)";
            // The queue and the showing icon are searched too, because a label with 0 turns is in
            // use without being in Bufftexts.
            if (isCopy && !Bufftexts.Concat(WaitShowIcons).Append(ShowIconGo).Any(icon => icon?.Text.IfAlive()?.Transform == child))
            {
                child.SceneObject.Destroy();
            }
        }
    }
}
