namespace Glimmerfall.Game;

/// <summary>A typewriter, which tells the scripts when it has typed a text to its end. Disabling it shows the whole text.</summary>
public sealed class TextEffect : Component
{
    private const float ShortestPause = 0.02f;

    /// <summary>Despite its name, the seconds for each character.</summary>
    public float charsPerSecond = 0.05f;

    private string words = "";
    private bool isActive;
    private float timer;
    private int currentPos;

    private TextGraphic? myText => field ??= GetComponent<TextGraphic>();

    /// <summary>While another text is still being typed, this one goes on from that one's position.</summary>
    public void TxtInit(string? txt)
    {
        (isActive, timer, charsPerSecond, words) = (true, 0, MathF.Max(ShortestPause, charsPerSecond), txt ?? "");
        if (currentPos >= words.Length) Finish(typedToTheEnd: true);
        else myText.Write("");
    }

    protected override void OnFrame()
    {
        if (!isActive) return;

        timer += Clock.Delta;
        if (!Clock.HasReached(timer, charsPerSecond)) return;

        timer = 0;
        if (++currentPos >= words.Length) Finish(typedToTheEnd: true);
        else myText.Write(words[..currentPos]);
    }

    protected override void OnDisable() => Finish(typedToTheEnd: false);

    private void Finish(bool typedToTheEnd)
    {
        (isActive, timer, currentPos) = (false, 0, 0);
        myText.Write(words);
        if (typedToTheEnd) CMgrLua.State.Run("Event.Go(EID.Load_WriteText)");
    }
}
