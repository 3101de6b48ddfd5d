/*
 * Shows a role's place in the attack order as a number on a coloured badge. SetOrder sets sprite,
 * outline, text and placement in one call, so a later call needs no reset first.
 */
namespace Glimmerfall.Game;

/// <summary>The badge with a role's place in the attack order.</summary>
public sealed class CUIAtkOrder : Component
{
    private const byte OutlineAlpha = 128;

    public static byte Color_R_R = 219, Color_R_G = 67, Color_R_B = 67;
    public static byte Color_Y_R = 255, Color_Y_G = 201, Color_Y_B;
    public static byte Color_B_R, Color_B_G = 65, Color_B_B = 255;

    public Sprite? Sprite_orange;
    public Sprite? Sprite_yellow;
    public Sprite? Sprite_blue;
    public Outline? outline;
    public Text? AtkOrderText;
    public Image? BgImg;
    public RectTransform? Root;

    /// <summary>A negative order is one that is not known yet.</summary>
    public void SetOrder(int _order, bool _isLeft, bool _isBig)
    {
        // An order of 0 falls to the last arm together with 2 and above: it gets the blue badge
        // and is written as 0.
        var (sprite, edge) = _order switch
        {
            < 0 => (Sprite_yellow, new ByteColor(Color_Y_R, Color_Y_G, Color_Y_B, OutlineAlpha)),
            1 => (Sprite_orange, new ByteColor(Color_R_R, Color_R_G, Color_R_B, OutlineAlpha)),
            _ => (Sprite_blue, new ByteColor(Color_B_R, Color_B_G, Color_B_B, OutlineAlpha)),
        };
        BgImg?.Sprite = sprite;
        outline?.Color = edge;
        if (_order < 0) AtkOrderText.Write("?");
        else AtkOrderText.Write(_order);

        var badge = Root?.Transform ?? Transform;
        // Only the small badge depends on the side: x is -10 for a left role and 10 for a right
        // one.
        badge.LocalPosition = _isBig ? new Vector3(0, 15, 0) : new Vector3(_isLeft ? -10 : 10, 60, 0);
        badge.LocalScale = new Vector2(_isBig ? 0.6f : 0.35f).WithZ(1);
    }
}
