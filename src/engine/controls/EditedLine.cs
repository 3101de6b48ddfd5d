using System.Globalization;

namespace Glimmerfall.Engine;

/// <summary>One line of text with a caret and a selection, which always lie between whole characters as a reader sees them.</summary>
internal readonly record struct EditedLine(string Text, int Caret, int Anchor)
{
    public int From => Math.Min(Caret, Anchor);

    public int To => Math.Max(Caret, Anchor);

    public string Selection => Text[From..To];

    public EditedLine AllSelected => this with { Anchor = 0, Caret = Text.Length };

    public EditedLine MovedTo(int index, bool keepAnchor)
    {
        var caret = BoundaryUpTo(Text, index);
        return this with { Caret = caret, Anchor = keepAnchor ? Anchor : caret };
    }

    /// <summary>One character on or back. Unless it is being extended, a selection only collapses to that end.</summary>
    public EditedLine Stepped(bool onward, bool keepAnchor)
    {
        if (!keepAnchor && From != To) return MovedTo(onward ? To : From, false);
        return MovedTo(onward ? Caret + StringInfo.GetNextTextElementLength(Text, Caret) : Caret - 1, keepAnchor);
    }

    /// <summary>Without the selection, or when there is none, without the character beside the caret.</summary>
    public EditedLine Erased(bool onward) => (From == To ? Stepped(onward, keepAnchor: true) : this).Replaced("", 0);

    /// <summary>Puts text in place of the selection, without its control characters and only as far as a limit above 0 allows.</summary>
    public EditedLine Replaced(string text, int limit)
    {
        text = string.Concat(text.Where(character => !char.IsControl(character)));
        if (limit > 0) text = text[..BoundaryUpTo(text, limit - Text.Length + To - From)];
        return new EditedLine(Text[..From] + text + Text[To..], From + text.Length, From + text.Length);
    }

    private static int BoundaryUpTo(string text, int index)
    {
        var boundary = 0;
        while (boundary < text.Length && boundary + StringInfo.GetNextTextElementLength(text, boundary) is var next && next <= index)
        {
            boundary = next;
        }

        return boundary;
    }
}
