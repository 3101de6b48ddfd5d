using System.Globalization;
using System.Text;
using static Glimmerfall.Game.TimeTexts;

namespace Glimmerfall.Game;

/// <summary>Shows the time until a date in its largest unit, once a second, through a named timer.</summary>
public sealed class TextRemainTime : Component
{
    public TextGraphic? Text;

    /// <summary>The seconds that were left at the last firing.</summary>
    public int text_show;

    /// <summary>The end, as a local date and time.</summary>
    public string? ReaminTime;

    public int TeamID;

    private readonly StringBuilder _line = new();
    private (string? Source, DateTimeOffset? End)? _read;

    /// <summary>The timer runs until it is cancelled by its name or this object is destroyed.</summary>
    public void SetRemainingTime(string? pEndTime, int pTeamId)
    {
        (ReaminTime, TeamID) = (pEndTime, pTeamId);
        var name = FormattableString.Invariant($"SetReaminTime{TeamID}");
        CMgrTimer.Instance.Add(new TimerInfo(name, 1, 0, ShowRemaining, null, isLooped: true, usesRealTime: true, SceneObject));
    }

    protected override void OnStart() => Text = GetComponent<TextGraphic>();

    private void ShowRemaining()
    {
        if (_read is not { } read || read.Source != ReaminTime) _read = read = (ReaminTime, ReadEnd());
        if (read.End is not { } end) return;

        text_show = (int)(end - Clock.UtcNow).TotalSeconds;
        var (unit, word) = text_show switch
        {
            >= Day => (Day, "dailysign_ui_sky"),
            > Hour => (Hour, "passes_ui_pass_hour"),
            > Minute and < Hour => (Minute, "backrub_ui_shower_minute"),
            > 0 and < Minute => (1, "ui_qita_text96"),
            _ => (0, null),
        };
        if (word is not null) Text.WriteChanged(_line.Clear().AppendWord("eventshopitem_surplus").AppendNumber(text_show / unit).AppendWord(word));
    }

    private DateTimeOffset? ReadEnd()
    {
        if (DateTime.TryParse(ReaminTime, Culture, DateTimeStyles.AdjustToUniversal, out var end))
            return end.Kind == DateTimeKind.Utc ? new DateTimeOffset(end) : InstantOf(end);

        DebugEx.LogError($"{this} cannot read the end time '{ReaminTime}'.", this);
        return null;
    }
}
