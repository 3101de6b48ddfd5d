namespace Glimmerfall.Game;

// The turn-order strip: seven slots, and a smaller eighth that previews who comes after them.
public sealed partial class CUIupdate
{
    private const int Slots = 8;
    private const int PreviewSlot = Slots - 1;
    private const float SlideSeconds = 0.5f;
    private const float LongSlideSeconds = 1.5f;

    /// <summary>The height of the full slots.</summary>
    public float posY_1;

    // The height and scale of the preview.
    public float posY_2;
    public float scal8;

    /// <summary>Next actor first.</summary>
    public List<HeadData> List_headDatas = [];

    public List<CUIupdate_HeadIcon> List_CUIupdate_HeadIcon = [];
    public List<int> List_CUIupdate_HeadIcon_PosX = [];

    /// <summary>The entry that joins the strip next.</summary>
    public int HeadDataIndex;

    /// <summary>The mask is dropped: the two callers mean opposite things by it.</summary>
    public void AddIcon(int _gameId, int id, int skinID, bool _Isleft, bool IsMask)
    {
        if (IsActiveAndEnabled) List_headDatas.Add(new HeadData { _gameId = _gameId, id = id, skinID = skinID, _Isleft = _Isleft });
    }

    public void ClearAllIcon() => List_headDatas.Clear();

    public void IconRank()
    {
        MeasureSlots();
        var shown = Math.Min(List_headDatas.Count, Slots);
        if (shown < Slots)
        {
            foreach (var icon in List_CUIupdate_HeadIcon.Skip(shown)) icon.Hid();
        }

        HeadDataIndex = 0;
        for (var slot = 0; slot < shown; slot++) Feed(List_CUIupdate_HeadIcon[slot], slot);
    }

    /// <param name="_Index">The current actor's place in the order.</param>
    /// <param name="_IsFast">Despite its name, the longer slide.</param>
    public void NextIcon(int _Index, bool _IsFast)
    {
        MeasureSlots();
        foreach (var icon in List_CUIupdate_HeadIcon.Where(icon => icon.IsInStrip))
        {
            if (icon.Index == 0)
            {
                icon.Hid();
                continue;
            }

            icon.Index--;
            icon.SlideTo(new Vector2(List_CUIupdate_HeadIcon_PosX[icon.Index], posY_1), _IsFast ? LongSlideSeconds : SlideSeconds);
            if (icon.Index == PreviewSlot - 1) icon.Transform.LocalScale = Vector3.One;
        }

        if (List_headDatas.Count - _Index < Slots || HeadDataIndex >= List_headDatas.Count) return;
        if (List_CUIupdate_HeadIcon.Find(icon => !icon.IsInStrip) is { } freed) Feed(freed, PreviewSlot);
    }

    // The scripts still call these two; the strip has no use for them.
    public void SetList_CUIupdate_HeadIconLen(int _Index, int _Len) { }

    public void SetPoint(int _gameId, int Point) { }

    /// <summary>Reads the slots off the icons, once, before the first of them moves.</summary>
    private void MeasureSlots()
    {
        if (List_CUIupdate_HeadIcon_PosX.Count > 0 || List_CUIupdate_HeadIcon.Count < Slots) return;

        List_CUIupdate_HeadIcon_PosX.AddRange(List_CUIupdate_HeadIcon.Select(icon => (int)icon.Rect.AnchoredPosition.X));
        var preview = List_CUIupdate_HeadIcon[PreviewSlot];
        (posY_2, scal8) = (preview.Rect.AnchoredPosition.Y, preview.Transform.LocalScale.X);
        posY_1 = List_CUIupdate_HeadIcon[1].Rect.AnchoredPosition.Y;
    }

    private void Feed(CUIupdate_HeadIcon icon, int slot)
    {
        var entry = List_headDatas[HeadDataIndex++];
        var (y, scale) = slot == PreviewSlot ? (posY_2, scal8) : (posY_1, 1);
        var picture = entry.skinID == 0 ? entry.id : entry.skinID;
        icon.SetHeadIcon(entry._gameId, picture, entry._Isleft, entry.IsMask, slot, List_CUIupdate_HeadIcon_PosX[slot], y, scale);
    }
}
