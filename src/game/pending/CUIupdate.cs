namespace Glimmerfall.Game;

public sealed partial class CUIupdate : Component
{
    public static CUIupdate? Instance;
}
