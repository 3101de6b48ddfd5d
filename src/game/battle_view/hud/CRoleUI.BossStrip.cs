namespace Glimmerfall.Game;

// A world boss's HP: a strip across the top of the screen, whose left end stays while its right end moves.
public sealed partial class CRoleUI
{
    // In pixels of a screen of the design width.
    private const float DesignWidth = 1920;
    private const float FrameMargins = 910;
    private const float StripMargins = 920;
    private const float BuffRowY = -100.5f;

    public SceneObject? WorldBossBuffRoot;

    /// <summary>The cap on the strip's moving end.</summary>
    public Image? Right_HpbarBG;

    // The strip when it is full.
    public float bossHPWidth;
    public Vector3 bossHPPosition;

    private RectTransform? Strip => RectOf(HpBarBg);

    public void InitBossHPStrip(int _HP, int _MaxHP)
    {
        var notches = Screen.Width > DesignWidth ? 2 * (CMgrUI.Existing?.AreaX ?? 0) : 0;
        RectOf(Hpbar)?.SetSize(Axis.Horizontal, WidthInside(FrameMargins));
        var drop = DropBelowLetterbox();
        if (Strip is not { } strip) return;

        strip.SetSize(Axis.Horizontal, WidthInside(StripMargins));
        if (RectOf(WorldBossBuffRoot) is { } buffRow)
        {
            buffRow.AnchoredPosition3D = new Vector3(0, BuffRowY - drop, 0);
            buffRow.SetSize(Axis.Horizontal, WidthInside(FrameMargins) * strip.Transform.LocalScale.X);
        }

        (bossHPWidth, bossHPPosition) = (strip.Rect.Width, strip.AnchoredPosition3D);
        FillStrip(Share(_HP, _MaxHP));

        float WidthInside(float margins) => Screen.Width - margins * (Screen.Width / DesignWidth) - notches;
    }

    private static RectTransform? RectOf(SceneObject? part) => RectTransform.Of(part.IfAlive()?.Transform);

    /// <summary>On a screen taller than 16:9, moves the strip's parts down to the top of its 16:9 middle. Gives the distance.</summary>
    private int DropBelowLetterbox()
    {
        var safe = Screen.SafeArea;
        if (safe.Width / safe.Height >= CMgrCamera.WideRatio) return 0;

        var drop = (int)((safe.Height - safe.Width / CMgrCamera.WideRatio) / 2);
        for (var part = Transform.Find("HPTop")?.FirstChild; part?.NextSibling is not null; part = part.NextSibling)
        {
            part.LocalPosition -= drop * Vector3.UnitY;
        }

        return drop;
    }

    private void FillStrip(float share)
    {
        if (Strip is { } strip) PlaceStrip(strip, (1 - share) * bossHPWidth * strip.Transform.LocalScale.X * -0.5f, share * bossHPWidth);
    }

    private void EmptyStrip()
    {
        if (Strip is { } strip) PlaceStrip(strip, -0.6f * bossHPWidth, 0);
    }

    private void PlaceStrip(RectTransform strip, float shift, float width)
    {
        strip.AnchoredPosition3D = bossHPPosition + shift * Vector3.UnitX;
        strip.SetSize(Axis.Horizontal, width);
        if (Right_HpbarBG.IfAlive()?.RectTransform is not { } cap) return;

        cap.Transform.LocalScale = Vector3.One;
        cap.AnchoredPosition = strip.AnchoredPosition + width * strip.Transform.LocalScale.X / 2 * Vector2.UnitX;
    }
}
