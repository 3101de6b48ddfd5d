using System.Globalization;
using System.Text;

namespace Glimmerfall.Game;

/// <summary>For the parts of a display that its template may leave out, or that may be gone by now: those are skipped.</summary>
internal static class OptionalParts
{
    public static void Show(this SceneObject? part, bool isShown) => part.IfAlive()?.SetActive(isShown);

    /// <summary>Shows or hides the component's whole object.</summary>
    public static void Show(this Component? part, bool isShown) => part.IfAlive()?.SceneObject.SetActive(isShown);

    public static void Write(this TextGraphic? label, string? text) => label.IfAlive()?.Text = text ?? "";

    public static void Write(this TextGraphic? label, int number, string? format = null) =>
        label.Write(number.ToString(format, CultureInfo.InvariantCulture));

    /// <summary>Makes no new text when the label shows this one already.</summary>
    public static void WriteChanged(this TextGraphic? label, StringBuilder text)
    {
        if (label.IsAlive() && !text.Equals(label.Text.AsSpan())) label.Text = text.ToString();
    }
}
