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

    /// <summary>The screen and its safe area that the strip was laid out for.</summary>
    private (Vector2 Size, Rect Safe) _laidOutFor;

    /// <summary>Where the parts that move below a letterbox stood in the template.</summary>
    private List<(Transform Part, Vector3 Place)>? _partPlaces;

    private RectTransform? Strip => RectOf(HpBarBg);

    public void InitBossHPStrip(int _HP, int _MaxHP)
    {
        LayOutStrip();
        FillStrip(Share(_HP, _MaxHP));
    }

    /// <summary>Lays the strip out again when the window has changed its shape, as it would be at that shape from the start.</summary>
    private void FollowScreen()
    {
        if (_laidOutFor.Size == default || _laidOutFor == (Screen.Size, Screen.SafeArea)) return;
        LayOutStrip();
        if (IsDead) EmptyStrip();
        else FillStrip(Uidata_HpMax > 0 ? Share(Uidata_Hp, Uidata_HpMax) : Share(HP, Hpmax));
    }

    private void LayOutStrip()
    {
        // A strip that was filled has moved from its place.
        if (_laidOutFor.Size != default && Strip is { } filled) filled.AnchoredPosition3D = bossHPPosition;
        _laidOutFor = (Screen.Size, Screen.SafeArea);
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

        float WidthInside(float margins) => Screen.Width - margins * (Screen.Width / DesignWidth) - notches;
    }

    private static RectTransform? RectOf(SceneObject? part) => RectTransform.Of(part.IfAlive()?.Transform);

    /// <summary>On a screen taller than 16:9, moves the strip's parts down to the top of its 16:9 middle. Gives the distance.</summary>
    private int DropBelowLetterbox()
    {
        var safe = Screen.SafeArea;
        var drop = safe.Width / safe.Height >= CMgrCamera.WideRatio ? 0 : (int)((safe.Height - safe.Width / CMgrCamera.WideRatio) / 2);
        if (_partPlaces is null)
        {
            _partPlaces = [];
            for (var part = Transform.Find("HPTop")?.FirstChild; part?.NextSibling is not null; part = part.NextSibling)
                _partPlaces.Add((part, part.LocalPosition));
        }

        foreach (var (part, place) in _partPlaces) part.LocalPosition = place - drop * Vector3.UnitY;
        return drop;
    }

    private void FillStrip(float share)
    {
        if (Strip is { } strip) PlaceStrip(strip, (1 - share) * bossHPWidth * strip.Transform.LocalScale.X * -0.5f, share * bossHPWidth);
    }

    /// <summary>The empty strip lies a little past its left end; its cap stays at that end, inside the frame.</summary>
    private void EmptyStrip()
    {
        if (Strip is not { } strip) return;
        PlaceStrip(strip, -0.6f * bossHPWidth, 0);
        if (Right_HpbarBG.IfAlive()?.RectTransform is { } cap)
            cap.AnchoredPosition = cap.AnchoredPosition with { X = bossHPPosition.X - bossHPWidth * strip.Transform.LocalScale.X / 2 };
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
