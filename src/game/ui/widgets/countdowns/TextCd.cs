/*
 * Shows the time left of a run, worked out from the wall clock, so slow frames do not make it
 * drift. SetRemain starts a run and writes at once; after that OnAfterFrame calls Count, which
 * renews Pass in each frame but the text only about once a second. Reaching zero does not end the
 * counting: it goes on until Finish clears IsInit, or starts over if LoopMax is set.
 */
using System.Text;
using static Glimmerfall.Game.TimeTexts;

namespace Glimmerfall.Game;

/// <summary>A countdown on the wall clock, shown anew once a second of game time.</summary>
public sealed class TextCd : Component
{
    private const int NoLoop = -1;

    /// <summary>The seconds that the current run started with.</summary>
    public int Remain;

    /// <summary>The seconds that are left.</summary>
    public int Pass;

    /// <summary>The seconds of each further run, or -1 to stop at zero.</summary>
    public int LoopMax = NoLoop;

    public bool IsInit;
    public EMode ShowMode = EMode.OneUnitCH;

    private readonly StringBuilder _line = new();
    private TextGraphic? _Text;
    private DateTimeOffset _Start;
    private TimeSpan _Sp;
    private float _refeshTime = 1;

    public enum EMode
    {
        OneUnitCH = 1,
        Per = 2,
        TypeSelf = 3,
        OnlyShowMinute = 4,
    }

    public TextGraphic? Text => _Text ??= GetComponent<TextGraphic>();

    public void SetRemain(int pRemain, int pMode)
    {
        (ShowMode, Remain, Pass, IsInit) = ((EMode)pMode, Math.Max(0, pRemain), 0, true);
        (_Start, _refeshTime) = (Clock.UtcNow, 1);
        // Counts as due at once, because _refeshTime was just set to a full second.
        Count();
    }

    public void SetLoopMax(int pMax) => LoopMax = pMax;

    public void Finish(string? pContent)
    {
        IsInit = false;
        Text.Write(pContent);
    }

    protected override void OnAfterFrame()
    {
        if (IsInit) Count();
    }

    private void Count()
    {
        _Sp = Clock.UtcNow - _Start;
        Pass = Remain - (int)_Sp.TotalSeconds;
        // Without a loop Pass stops at 0. With one, the new run starts from now, so any overshoot
        // is not carried over, and Pass itself takes up the new run at the next count.
        if (LoopMax == NoLoop) Pass = Math.Max(0, Pass);
        else if (Pass <= 0) (Remain, _Start) = (LoopMax, Clock.UtcNow);

        _refeshTime += Clock.Delta;
        if (!Clock.HasReached(_refeshTime, 1)) return;

        _refeshTime = 0;
        if (Describe(_line.Clear()) is { } line) Text.WriteChanged(line);
    }

    /// <summary>
    /// The limits are exclusive: 61 seconds give 1 minute, but 60 still give 60 seconds.
    /// OnlyShowMinute rounds up, so 61 gives 2. A mode that is not listed gives null, and the text
    /// stays as it is.
    /// </summary>
    private StringBuilder? Describe(StringBuilder line) => (ShowMode, Pass) switch
    {
        (EMode.OneUnitCH, > Day) => line.AppendNumber(Pass / Day).AppendWord("textcd_day"),
        (EMode.OneUnitCH, > Hour) => line.AppendNumber(Pass / Hour).AppendWord("textcd_hour"),
        (EMode.OneUnitCH, > Minute) => line.AppendNumber(Pass / Minute).AppendWord("textcd_min"),
        (EMode.OneUnitCH, _) => line.AppendNumber(Pass).AppendWord("textcd_second"),
        (EMode.Per, _) => AppendDigits(line),
        (EMode.TypeSelf, > Day) => line.Append("<color=red>").AppendNumber(Pass / Day).AppendWord("ui_qita_text95").Append(" </color>"),
        (EMode.TypeSelf, _) => AppendDigits(line.Append("<color=red>")).Append("</color>"),
        (EMode.OnlyShowMinute, _) => line.AppendNumber((int)Math.Ceiling(Pass / (double)Minute)),
        _ => null,
    };

    /// <summary>
    /// 3661 becomes 01:01:01 and 125 becomes 2:05. Days are not split off, so 90000 becomes
    /// 25:00:00.
    /// </summary>
    private StringBuilder AppendDigits(StringBuilder line) => Pass >= Hour
        ? line.AppendClock(Pass / Hour, Pass % Hour / Minute, Pass % Minute)
        : line.AppendNumber(Pass % Hour / Minute).Append(':').AppendNumber(Pass % Minute, "00");
}
