namespace Glimmerfall.Game;

/// <summary>One head in the turn-order strip.</summary>
public sealed class CUIupdate_HeadIcon : Component
{
    private const int Hidden = 999;
    private const int LastShownIndex = 100;

    public int GameId;
    public RectTransform? ThisRect;
    public SceneObject? HeadMask;
    public Image? Img_LeftBG;
    public Image? Img_RightImg;
    public Image? Img_Head;

    /// <summary>Its slot, or 999 while it is hidden.</summary>
    public int Index;

    private Tween? _slide;

    internal bool IsInStrip => Index <= LastShownIndex;

    internal RectTransform Rect => ThisRect ?? SceneObject.Require<RectTransform>();

    public void SetHeadIcon(int _gameId, int _HeroID, bool _Isleft, bool IsMask, int _Index, int _posx, float _posy, float _Scal)
    {
        (GameId, Index) = (_gameId, _Index);
        SetPos(_posx, _posy, _Scal);
        CMgrRes.Instance.SetHotSprite(Img_Head, FormattableString.Invariant($"ABOriginal/Role/{_HeroID}/CircleIcon/cir.png"), false);
        Img_LeftBG.Show(_Isleft);
        Img_RightImg.Show(!_Isleft);
        HeadMask.Show(IsMask);
    }

    public void SetPos(int _posx, float _posy, float _Scal)
    {
        // A slide that is still under way would drag the icon back to its old slot.
        _slide?.Kill();
        SceneObject.SetActive(true);
        Rect.AnchoredPosition = new Vector2(_posx, _posy);
        Transform.LocalScale = new Vector3(_Scal);
    }

    public void Hid()
    {
        Index = Hidden;
        SceneObject.SetActive(false);
    }

    /// <summary>The strip moves its icons itself.</summary>
    public void MoveToLeft() { }

    internal void SlideTo(Vector2 slot, float seconds)
    {
        _slide?.Kill();
        _slide = Rect.TweenAnchoredPosition(slot, seconds);
    }
}
