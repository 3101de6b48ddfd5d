/*
 * Reads a state machine from a data node into arrays that an Animator can run by index. States,
 * Exits and Successors share the order of the file, while transitions refer to values by their
 * position in _values. Conditions add undeclared triggers to _values as they are read, so it is
 * complete only when the constructor ends. The controller keeps no playing state; an Animator
 * takes its own array from InitialValues.
 */
using System.Globalization;

namespace Glimmerfall.Engine;

/// <summary>The states of an animator and the ways between them. See docs/animation.md.</summary>
public sealed class AnimatorController : Asset, IReadable<AnimatorController>
{
    /// <summary>
    /// An entry's position is its index in an animator's array and in Transition.Value, so entries
    /// may be added at the end but not moved or removed.
    /// </summary>
    private readonly OrderedDictionary<string, (ValueKind Kind, float Initial)> _values = [];

    private AnimatorController(DataNode node, DataReader reader)
    {
        node.AllowOnly("values", "states", "when");
        // States come first because transitions look up their targets in them. The two extra names
        // let a state's mapping carry its ways out beside the clip's own fields.
        States = ClipSet.Read(node["states"], reader, ["when", "then"]);
        if (States.Count == 0) throw node["states"].Mistake("at least one state is expected");

        foreach (var (name, value) in node.Find("values")?.Entries ?? [])
        {
            // "true" makes a flag that starts at 1, while "1" is no bool and makes a number.
            _values[name] = bool.TryParse(value.Text, out var flag) ? (ValueKind.Flag, flag ? 1 : 0) : (ValueKind.Number, reader.Read<float>(value));
        }

        // A state given as plain text can have no "when" or "then". Its null keeps the indices in
        // step with States and leads to no exits and a successor of -1.
        var states = node["states"].Entries.Select(state => state.Value.IsMapping ? state.Value : null).ToList();
        Exits = [.. states.Select(state => ReadTransitions(state).ToArray())];
        Successors = [.. states.Select(state => state?.Find("then") is { } next ? ReadState(next) : -1)];
        // This comes last because a state's name becomes a trigger only if _values still lacks it.
        // Once a condition uses "jump", or a value is called that, the state "jump" is no longer
        // reached from anywhere by its name alone.
        FromAnywhere = [.. ReadTransitions(node), .. TriggersNamedAfterStates()];
    }

    internal enum ValueKind
    {
        Trigger,
        Flag,
        Number,
    }

    /// <summary>The first is where an animator begins.</summary>
    public ClipSet States { get; }

    internal Transition[] FromAnywhere { get; }

    /// <summary>By state.</summary>
    internal Transition[][] Exits { get; }

    /// <summary>By state: what follows its end, or -1.</summary>
    internal int[] Successors { get; }

    public static AnimatorController Read(DataNode node, DataReader reader) =>
        node.IsText ? (AnimatorController)reader.ReadReference(node, typeof(AnimatorController)) : new AnimatorController(node, reader);

    /// <summary>Triggers and flags are kept as 0 and 1.</summary>
    internal float[] InitialValues() => [.. _values.Values.Select(value => value.Initial)];

    internal int IndexOf(string name, ValueKind kind) => _values.TryGetValue(name, out var value, out var index) && value.Kind == kind ? index : -1;

    private IEnumerable<Transition> ReadTransitions(DataNode? owner) =>
        (owner?.Find("when")?.Entries ?? []).Select(entry => ReadTransition(entry.Key, entry.Value));

    private Transition ReadTransition(string condition, DataNode state)
    {
        var to = ReadState(state);
        // A single word is a flag if declared as one and a trigger if undeclared; Require refuses
        // a number. Flags use the same limit test as numbers: "run" is open when 1 > 0, "not run"
        // when 0 < 1. The parts of a comparison need spaces between them, and its number takes a
        // decimal point in every culture.
        return condition.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var name] when !_values.ContainsKey(name) || IndexOf(name, ValueKind.Trigger) >= 0 => OnTrigger(name, to),
            [var name] => new(to, Require(name, ValueKind.Flag), 0, IsAbove: true),
            ["not", var name] => new(to, Require(name, ValueKind.Flag), 1, IsAbove: false),
            [var name, (">" or "<") and var sign, var number] when float.TryParse(number, CultureInfo.InvariantCulture, out var limit) =>
                new(to, Require(name, ValueKind.Number), limit, IsAbove: sign == ">"),
            _ => throw state.Mistake("a trigger, a flag, 'not' and a flag, or a number with '<' or '>' is expected"),
        };

        int Require(string name, ValueKind kind) =>
            IndexOf(name, kind) is >= 0 and var index ? index : throw state.Mistake($"'{name}' is not a {kind} among the values");
    }

    private IEnumerable<Transition> TriggersNamedAfterStates() =>
        States.Names.Where(name => !_values.ContainsKey(name)).Select(name => OnTrigger(name, States.IndexOf(name)));

    private Transition OnTrigger(string name, int to)
    {
        // Conditions that name the same trigger share one index, since TryAdd leaves an existing
        // entry alone.
        _values.TryAdd(name, (ValueKind.Trigger, 0));
        return new Transition(to, _values.IndexOf(name), 0, IsAbove: true, IsTrigger: true);
    }

    private int ReadState(DataNode name) =>
        States.IndexOf(name.Text) is >= 0 and var index ? index : throw name.Mistake($"there is no state '{name.Text}'");

    /// <summary>Leads to a state when a value is above or below a limit.</summary>
    internal readonly record struct Transition(int To, int Value, float Limit, bool IsAbove, bool IsTrigger = false)
    {
        /// <summary>
        /// Strict both ways: a value equal to the limit opens nothing.
        /// </summary>
        public bool IsOpen(float[] values) => IsAbove ? values[Value] > Limit : values[Value] < Limit;
    }
}
