namespace Glimmerfall.Game;

/// <summary>The floating label that names a buff. The icon and the turns show in the top panel, not here.</summary>
public sealed class UIBuffIconShow : Component
{
    private const float PlateHeight = 28;
    private const float FadeSeconds = 1.5f;
    private const float RiseSeconds = 1;

    /// <summary>In the world: every label floats to this height, wherever its role stands.</summary>
    private const float FinalHeight = 10;

    private static readonly (int FewestCharacters, float Width, float MarkShift)[] WidePlates = [(6, 135, 42), (4, 95, 21)];

    public Image? BuffIcon;
    public MeshText? Text_BuffName;
    public Image? Buff_BG;
    public Image? Buff_Skill;
    public MeshText? Text_TurnNumber;

    /// <summary>The mark for a buff without an end.</summary>
    public Image? Img_WuXian;

    public bool ShowToDel;

    public UIBuffIconShow InitShow(string _Name, int _Truns, bool _ShowToDel, bool _IsLeft, string? _BuffName)
    {
        ShowToDel = _ShowToDel;
        CMgrRes.Instance.SetSprite(BuffIcon, "Skill/" + _Name, false);
        BuffIcon?.Enabled = false;
        SetTurnNumber(_Truns);
        Text_BuffName.Write(_BuffName);

        var characters = (_BuffName ?? "").EnumerateRunes().Count();
        foreach (var plate in WidePlates.Where(plate => characters >= plate.FewestCharacters).Take(1))
        {
            Buff_BG?.RectTransform.SizeDelta = new Vector2(plate.Width, PlateHeight);
            Buff_Skill?.Transform.LocalPosition -= plate.MarkShift * Vector3.UnitX;
        }

        return this;
    }

    public void SetTurnNumber(int _Truns)
    {
        Img_WuXian?.Enabled = false;
        Text_TurnNumber?.Enabled = false;
    }

    /// <summary>Each side has a template of its own, so there is nothing to mirror.</summary>
    public void SetRight() { }

    internal void FloatAway()
    {
        BuffIcon?.Color = Color.White;
        foreach (var part in (ReadOnlySpan<Graphic?>)[BuffIcon, Text_BuffName, Buff_BG, Buff_Skill]) part?.TweenAlpha(0, FadeSeconds);
        Transform.TweenPosition(Coordinate.Y, FinalHeight, RiseSeconds);
    }
}
