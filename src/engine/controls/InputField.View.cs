/*
 * Displays the line being edited, with its caret, selection and any unfinished input-method text.
 * Show runs after edits, on enabling and when editing ends; without focus it also removes the
 * marks and slides the text back. ShowCaret runs after each frame with focus, measures the text
 * Show has set, and slides it to keep the caret in view.
 */
namespace Glimmerfall.Engine;

public sealed partial class InputField
{
    /// <summary>In seconds: on for the first half, off for the second.</summary>
    private const double BlinkPeriod = 1;

    private const float CaretWidth = 2;

    private Marks? _marks;
    private double _lastEditTime;

    /// <summary>How far the text has been moved to the left.</summary>
    [Setting] private float _slide;

    private void Show()
    {
        // Unfinished text is only displayed at the caret; _text stays without it.
        var shown = _text.Insert(_caret, _composition);
        if (Placeholder.IsAlive()) Placeholder.Enabled = shown.Length == 0;
        if (!TextView.IsAlive()) return;

        (TextView.Text, TextView.RichText, TextView.Wraps) = (shown, false, false);
        // Restarts the blink, so a caret that has just moved is lit.
        _lastEditTime = Clock.RealTime;
        if (IsFocused) return;

        _marks.IfAlive()?.SceneObject.DestroyNow();
        Slide(0);
    }

    private void ShowCaret()
    {
        if (!TextView.IsAlive()) return;
        if (!_marks.IsAlive())
        {
            _marks = RectTransform.Cover(TextView.Transform, "Caret").SceneObject.AddComponent<Marks>();
            _marks.RectTransform.Pivot = TextView.RectTransform.Pivot;
            _marks.RaycastTarget = false;
        }

        var (layout, room) = (TextView.TextLayout, TextView.RectTransform.Rect);
        var caret = layout.CaretAt(_caret + _composition.Length) with { Width = CaretWidth };
        var overhang = MathF.Max(layout.CaretAt(TextView.Text.Length).X + CaretWidth - room.Max.X, 0);
        // Keeps the old slide unless that leaves a gap after the text or hides the caret. In a
        // room from 0 to 100, with text ending at 150 and the caret at 120, a slide of 0 becomes
        // 22.
        Slide(MathF.Min(MathF.Max(MathF.Min(_slide, overhang), caret.Max.X - room.Max.X), caret.X - room.X));

        var isLit = _caret == _anchor && (Clock.RealTime - _lastEditTime) % BlinkPeriod < BlinkPeriod / 2;
        // While composing, the anchor stays where the unfinished text starts, so this spans that
        // text. With neither composition nor selection its width is 0, and FillMesh skips it.
        var marked = Rect.FromCorners(layout.CaretAt(_anchor).Min, caret.Max with { X = caret.X });
        _marks.Show(
            (isLit ? caret : default, TextView.Color),
            _composition.Length > 0 ? (marked with { Height = CaretWidth }, TextView.Color) : (marked, SelectionColor));

        Input.TypingArea = Rect.FromCorners(TextView.RectTransform.LocalToScreen(caret.Min), TextView.RectTransform.LocalToScreen(caret.Max));
    }

    private void Slide(float distance)
    {
        // Moves by the difference, so a slide of 0 restores the position the text was given.
        TextView!.RectTransform.AnchoredPosition += new Vector2(_slide - distance, 0);
        _slide = distance;
    }

    /// <summary>Draws the caret, and the selection or the line under unfinished text.</summary>
    private sealed class Marks : Graphic
    {
        private (Rect Area, Color Color) _caret;
        private (Rect Area, Color Color) _range;

        public void Show((Rect, Color) caret, (Rect, Color) range)
        {
            if ((caret, range) == (_caret, _range)) return;
            (_caret, _range) = (caret, range);
            MarkDirty();
        }

        protected override void FillMesh(Mesh mesh)
        {
            if (_range.Area.Width != 0) mesh.AddQuad(_range.Area, default, _range.Color);
            if (_caret.Area.Width != 0) mesh.AddQuad(_caret.Area, default, _caret.Color);
        }
    }
}
