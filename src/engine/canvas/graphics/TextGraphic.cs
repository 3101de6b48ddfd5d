using System.Diagnostics.CodeAnalysis;

namespace Glimmerfall.Engine;

/// <summary>All that <see cref="Engine.Text"/> and <see cref="MeshText"/> have in common. What does not fit reaches out of the rectangle.</summary>
public abstract partial class TextGraphic : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();

    private protected TextGraphic()
    {
    }

    /// <summary>Null is taken as empty.</summary>
    [AllowNull]
    public string Text { get; set => ChangeSize(ref field, value ?? ""); } = "";

    /// <summary>Null for the default one.</summary>
    public Font? Font { get; set => ChangeSize(ref field, value); }

    /// <summary>In the object's own units: the width of a Chinese character.</summary>
    public float FontSize { get; set => ChangeSize(ref field, value > 0 ? MathF.Min(value, TextFormat.LargestSize) : 0); } = 24;

    public FontStyle Style { get; set => ChangeSize(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); }

    /// <summary>A factor on the font's own distance between lines.</summary>
    public float LineSpacing { get; set => ChangeSize(ref field, value); } = 1;

    public bool Wraps { get; set => ChangeSize(ref field, value); } = true;

    /// <summary>Whether tags are read, or shown as written.</summary>
    public bool RichText { get; set => ChangeSize(ref field, value); } = true;

    /// <summary>The width at which no line wraps.</summary>
    public float PreferredWidth => TextLayout.UnwrappedWidth;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => TextLayout.Height;

    /// <summary>Where the characters are as things stand, in the object's own space.</summary>
    public TextLayout TextLayout
    {
        get
        {
            var format = new TextFormat(Font.IfAlive() ?? Font.Default, FontSize, Style, LineSpacing, RichText);
            _layout.Update(Text, format, RectTransform.Rect, Alignment, Wraps);
            return _layout;
        }
    }

    public SizeWish Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);
}

/// <summary>A text on a canvas.</summary>
public sealed class Text : TextGraphic;

/// <summary>A text with links. It can also stand in the world by itself, where its object gets a canvas of its own to be sorted by.</summary>
public sealed class MeshText : TextGraphic
{
    /// <summary>The id of the link under a point of the screen, or null.</summary>
    /// <param name="camera">Null for an overlay.</param>
    public string? LinkAt(Vector2 screenPoint, Camera? camera) =>
        RectTransform.ScreenToLocal(screenPoint, camera, out var local) ? TextLayout.LinkAt(local) : null;

    protected override void OnStart()
    {
        if (Canvas is null) SceneObject.AddComponent<Canvas>();
    }
}
