/*
 * A component with nullable image and root references, whose SetOrder throws
 * NotImplementedException.
 */
namespace Glimmerfall.Game;

public sealed partial class CUIAtkOrder : Component
{
    public Image? BgImg;
    public RectTransform? Root;

    public void SetOrder(int _order, bool _isLeft, bool _isBig) => throw new NotImplementedException();
}
