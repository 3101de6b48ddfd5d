namespace Glimmerfall.Game;

// Typed texts. A speed is in characters a second.
public sealed partial class Tools
{
    private const string WaitMarker = "[wait]";

    private static Tween? PTextTween;

    /// <summary><paramref name="mode"/> is a <see cref="Scramble"/>. The ease and the delay play no part.</summary>
    public static void DoBattleText(TextGraphic target, string content, float speed, int ease, float delay, bool richText, int mode, string? sChar)
    {
        target.KillTweens();
        target.TweenText(content, TypingSeconds(content, speed), new Typing(richText, (Scramble)mode, sChar));
    }

    public static void DoPText(TextGraphic target, string content, float speed, int ease, float delay) =>
        DoBattleText(target, content, speed, ease, delay, richText: true, (int)Scramble.None, null);

    /// <summary>Stops at each "[wait]" until the button is pressed. At the end the button gives way to <paramref name="nextObj"/>.</summary>
    public static void DoPTwoText(TextGraphic text, string content, float speed, int ease, float delay, Button btn, SceneObject nextObj)
    {
        nextObj.SetActive(false);
        var pieces = content.Split(WaitMarker, StringSplitOptions.RemoveEmptyEntries);
        var whole = string.Concat(pieces);
        var (piece, pieceEnd) = (0, pieces.FirstOrDefault()?.Length ?? 0);
        text.Text = "";

        Tween typing = null!;
        PTextTween = typing = Tweens.Text(text.SceneObject, () => "", Show, whole, TypingSeconds(whole, speed), new Typing(RichText: false));
        typing.Eased((Ease)ease).Delayed(delay).WhenComplete(() => text.Text = whole).WhenKilled(() =>
        {
            btn.IfAlive()?.SceneObject.SetActive(false);
            nextObj.IfAlive()?.SetActive(true);
        });

        btn.Clicked.RemoveAll();
        btn.Clicked.Add(() =>
        {
            btn.Interactable = false;
            typing.Play();
        });

        void Show(string buffer)
        {
            text.Text = buffer[..Math.Min(buffer.Length, pieceEnd)];
            if (buffer.Length <= pieceEnd) return;

            DebugEx.Log(buffer);
            pieceEnd += pieces[++piece].Length;
            typing.Pause();
            btn.Interactable = true;
        }
    }

    /// <summary>Ends the typewriter as if it had finished, but leaves the text as far as it has come.</summary>
    public static void KillDoPTwoText() => PTextTween?.Kill();

    private static float TypingSeconds(string content, float speed) => speed > 0 ? content.Length / speed : 0;
}
