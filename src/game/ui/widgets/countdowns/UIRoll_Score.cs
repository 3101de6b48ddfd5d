/*
 * Rolls a displayed integer towards a target in timed steps. OnFrame watches the target text and
 * passes a change through RollTo and NumberOf to Change, which callers can also reach through
 * number. Change sets the step size and starts the routine Roll, which moves _curNumber and has
 * TurnDigits draw each step. _isJumping means that the target is not reached yet; it outlasts a
 * stopped routine, so OnEnable can take the roll up again from _curNumber.
 */
using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>An odometer that follows the number in a text. Its values are integers: with two fraction digits, 12.5 is 1250.</summary>
[Requires(typeof(RectTransform))]
public sealed partial class UIRoll_Score : Component
{
    public Action? OnComplete;

#pragma warning disable CS0649 // Set by templates.
    [Setting, ReachedByName] private TextGraphic? _targetText;
    [Setting, ReachedByName] private int _numberCount;
    [Setting, ReachedByName] private TextGraphic? _template;
    [Setting, ReachedByName] private bool _isFloat;
    [Setting, ReachedByName] private int _floatCount;
    [Setting, ReachedByName] private bool _toRight;
#pragma warning restore CS0649
    [Setting] private float _duration = 1;
    [Setting] private float _rollingDuration = 0.05f;

    /// <summary>In seconds: how much later than its right neighbour a column starts to turn.</summary>
    [Setting] private float _delay = 0.008f;

    private string _retainStr = "0";
    /// <summary>
    /// What one step adds, with its sign. Change never leaves it at 0, since Roll would then not
    /// arrive.
    /// </summary>
    private int _speed;
    private int _curNumber;
    private int _fromNumber;
    private int _toNumber;
    private bool _isJumping;
    private float _different;
    private Routine? _roll;

    public int number
    {
        get => _toNumber;
        set
        {
            // Starts from the number on show, so a new target in the middle of a roll causes no
            // jump.
            if (value != _toNumber) Change(_curNumber, value);
        }
    }

    /// <summary>The seconds that one roll should take.</summary>
    public float duration { get => _duration; set => _duration = value; }

    public float different => _different;

    public void OnChange(string? form, string? to) => Change(NumberOf(form), NumberOf(to));

    public void Change(int from, int to)
    {
        if (_isJumping && from == _fromNumber && to == _toNumber) return;

        // A target that extends the running roll in the same direction keeps its position. At 40
        // on the way from 0 to 100, Change(100, 150) goes on from 40, while the step is reckoned
        // from the whole 150.
        var goesOn = from == _toNumber && (to > from && _different > 0 || to < from && _different < 0);
        if (!_isJumping || !goesOn) _curNumber = _fromNumber = from;

        (_toNumber, _different) = (to, (long)to - _fromNumber);
        // With a duration of 1 and steps of 0.05 there are about 20 steps, so 150 gives 7.5,
        // rounded up to 8. A fall of 10 gives -0.5, which rounds to 0 and becomes -1 below.
        // Without a duration the step is twice the distance, so the first one arrives.
        var step = _duration > 0 ? MathF.Ceiling(_different / (_duration / _rollingDuration)) : _different * 2;
        _speed = (int)step is not 0 and var speed ? speed : _different > 0 ? 1 : -1;

        SetDigits(_curNumber);
        // Must precede StartRoll, because Roll can finish within that call and clear the flag.
        _isJumping = true;
        _roll?.Stop();
        // On a hidden object the roll stays pending until OnEnable.
        if (SceneObject.IsActiveInHierarchy) StartRoll();
    }

    protected override void OnWake()
    {
        if (!_targetText.IsAlive() || !_template.IsAlive() || _numberCount <= 0)
        {
            DebugEx.LogError("[UIRoll_Score] 还未设置Text模板!", this);
            return;
        }

        BuildColumns(_template);
        RollTo(_targetText.Text);
    }

    /// <summary>Hiding the object ends its routine, which must not leave a number from half way.</summary>
    protected override void OnEnable()
    {
        if (_isJumping && _roll is not { IsRunning: true }) StartRoll();
    }

    protected override void OnFrame()
    {
        // No columns means that OnWake found its settings incomplete.
        if (_numbers.Count == 0) return;
        if (_targetText.IsAlive() && _targetText.Text != _retainStr)
        {
            DebugEx.LogError("数值改变，刷新滚动");
            RollTo(_targetText.Text);
        }

        HideNeedlessZeros();
    }

    private void RollTo(string text)
    {
        OnChange(_retainStr, text);
        _retainStr = text;
    }

    private void StartRoll()
    {
        // A roll can end within its first step, and OnComplete can start the next, whose handle must stay.
        var roll = StartRoutine(Roll());
        if (roll.IsRunning) _roll = roll;
    }

    private IEnumerator<Wait> Roll()
    {
        while (true)
        {
            // Added as long, because near the ends of the int range the sum could overflow before
            // it is held at the target.
            var next = (long)_curNumber + _speed;
            _curNumber = (int)(_speed > 0 ? Math.Min(next, _toNumber) : Math.Max(next, _toNumber));
            TurnDigits(_curNumber);
            if (_curNumber == _toNumber) break;
            yield return Wait.Seconds(_rollingDuration);
        }

        // Cleared before the callback, so that a Change made there counts as a new roll.
        _isJumping = false;
        OnComplete?.Invoke();
    }

    /// <summary>Only digits count, so a sign is dropped.</summary>
    private int NumberOf(string? text)
    {
        text ??= "";
        var point = _isFloat ? text.IndexOf('.') : -1;
        var digits = DigitsOf(point < 0 ? text : text[..point]);
        // The fraction is padded or cut to its columns: with two, 12.5 becomes 1250, 3 becomes 300
        // and 1.239 becomes 123.
        if (_isFloat) digits += DigitsOf(point < 0 ? "" : text[point..]).PadRight(FractionColumns, '0')[..FractionColumns];

        DebugEx.LogError("获取的数:" + digits);
        // Text without digits counts as 0, and a number too large for an int as the largest int.
        return digits is "" ? 0 : int.TryParse(digits, CultureInfo.InvariantCulture, out var value) ? value : int.MaxValue;

        static string DigitsOf(string part) => string.Concat(part.Where(char.IsAsciiDigit));
    }
}
