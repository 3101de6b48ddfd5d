/*
 * Builds the shown line anew in each frame from one TextRandData per character of the word.
 * OnEnable creates these and draws a random interval for each, so changed settings take effect
 * only at the next showing. OnFrame decides how many characters have started, advances those and
 * joins their current texts. When all have started and settled, it calls OnFinish once and then
 * idles until the next enabling.
 */
using System.Text;

namespace Glimmerfall.Game;

/// <summary>Reveals <see cref="Word"/> each time it is shown: one character after the other flickers through random ones and settles.</summary>
public sealed class TextRandJump : Component
{
    /// <summary>The random characters that each place shows before its own.</summary>
    public int RandCount;

    /// <summary>The seconds that each of those stays.</summary>
    public float RandInterval;

    public float CharIntervalMin;
    public float CharIntervalMax;
    public string? Word;
    public Action? OnFinish;

    private readonly List<TextRandData> JumpData = [];
    private readonly List<float> CharIntervalList = [];
    private readonly StringBuilder _line = new();
    private TextGraphic? _Text;
    private float _Dis;
    private bool _Finish;

    /// <summary>The number of characters that have started.</summary>
    private int CharCurPos;

    public TextGraphic? Text => _Text ??= GetComponent<TextGraphic>();

    public static string GetRandWord() => ((char)Dice.Range('!', '}' + 1)).ToString();

    protected override void OnEnable()
    {
        Text.Write("");
        JumpData.Clear();
        CharIntervalList.Clear();
        foreach (var character in Word ?? "")
        {
            JumpData.Add(new TextRandData { RandCount = RandCount, Interval = RandInterval, Text = character.ToString() });
            CharIntervalList.Add(Dice.Range(CharIntervalMin, CharIntervalMax));
        }

        (_Dis, _Finish, CharCurPos) = (0, JumpData.Count == 0, Math.Min(JumpData.Count, 1));
    }

    protected override void OnFrame()
    {
        if (_Finish) return;

        _Dis += Clock.Delta;
        // At most one further character starts in a frame, however long the frame was. CharCurPos
        // is at least 1 here, so the index is valid.
        if (_Dis > CharIntervalList[CharCurPos - 1] && CharCurPos < JumpData.Count) _Dis -= CharIntervalList[CharCurPos++];

        _line.Clear();
        // Stays true only if the last character has started and each started one has settled.
        _Finish = CharCurPos == JumpData.Count;
        for (var i = 0; i < CharCurPos; i++)
        {
            _line.Append(JumpData[i].Advance(Clock.Delta));
            _Finish &= JumpData[i].Finish;
        }

        Text.WriteChanged(_line);
        if (_Finish) OnFinish?.Invoke();
    }

    public sealed class TextRandData
    {
        public float Dis;
        public int CurRandCount;
        public int RandCount;
        public float Interval;
        public bool Finish;
        public string Text = "";
        public string CurText = "";

        /// <summary>
        /// Changes the character at most once a call. With RandCount 2, the place stays empty for
        /// the first interval, shows a random character after the first and the second, and settles
        /// after the third. With RandCount 0 it settles after the first.
        /// </summary>
        internal string Advance(float seconds)
        {
            if (Finish) return Text;

            Dis += seconds;
            if (Dis - Interval <= 0) return CurText;

            Finish = ++CurRandCount > RandCount;
            if (Finish) return Text;

            Dis -= Interval;
            return CurText = GetRandWord();
        }
    }
}
