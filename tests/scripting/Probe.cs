/*
 * Provides the classes that the binding tests drive from Lua. Probe gathers fields, collections,
 * delegates, overloads and an event, mostly with tiny bodies whose results show which member ran
 * and with what arguments. Its base class, the extensions and the Lamp component add inherited,
 * extended and engine-side members. Names, parameter names, defaults and starting values are
 * quoted in the expected results and error messages, so renaming or changing one breaks those
 * tests.
 */
namespace Glimmerfall.Scripting.Tests;

public class Single<T> where T : new()
{
    public static T Instance { get; } = new();

    public virtual string Kind => "base";
}

/// <summary>One of every kind of member.</summary>
public sealed class Probe : Single<Probe>
{
    public const int Most = 7;

    public readonly int Fixed = 1;
    public int Count;
    public long Big;
    public ulong Unsigned;
    public char Size;
    public float Lengt_ω;
    public string? 自传类型;
    public Mood Feeling;
    public int? Maybe;
    public Vector3 Place;
    /// <summary>
    /// A struct, so reading it gives a copy: a script has to assign the whole value back to change
    /// it.
    /// </summary>
    public Record Note;
    public byte[]? Bytes;
    public object? Anything;
    public float[][]? Rows;
    public int[,] Board = new int[2, 3];
    public List<List<int>>? Lists;
    public List<string> Names = ["a", "b"];
    public IReadOnlyList<int> Frozen = [4, 5];
    public Queue<int> Waiting = new([1, 2]);
    public Dictionary<string, int> Scores = new() { ["ann"] = 3 };
    public Dictionary<SceneObject, int> Layers = [];
    public Action<bool, string>? Done;
    public Func<int, int> Twice = number => number * 2;

    /// <summary>
    /// The tests expect a script to be told that there is no such member, although the field is
    /// public.
    /// </summary>
    [HiddenFromScripts]
    public int Secret;

    private int _private = 5;

    public Probe()
    {
    }

    /// <summary>
    /// Differs from the public constructor by its argument: new(4) from a script gives a Count of
    /// 4.
    /// </summary>
    private Probe(int count) => Count = count;

    public event Action<float>? Progressed;

    public enum Mood : byte
    {
        Calm,
        Angry,
    }

    public override string Kind => "probe";

    public int Cleanups { get; private set; }

    /// <summary>
    /// Each overload returns a word for its own parameter type, so the result tells which one the
    /// binder chose: 1 gives "int" and 1.0 gives "float".
    /// </summary>
    public static string Pick(int number) => "int";

    public static string Pick(float number) => "float";

    public static string Pick(string? text) => "string";

    public static string Pick(EngineObject target) => "engine object";

    public static string Pick(SceneObject target) => "scene object";

    public static string Pick(Action callback) => "callback";

    public static string Pick(int[] numbers) => "ints";

    public static string Pick(string[] texts) => "texts";

    public static string Pick(int first, int second) => "two";

    public static string Optional(string? name, int times = 2, Mood mood = Mood.Angry, Vector2 at = default) => $"{name}{times}{mood}{(int)at.X}";

    public static int Sum(int first, params int[] rest) => first + rest.Sum();

    /// <summary>
    /// Gives a script all three results: Split(6, 10), with the out argument left out, returns
    /// true, 3 and 10 + 6 = 16.
    /// </summary>
    public static bool Split(int number, out int half, ref int total)
    {
        half = number / 2;
        total += number;
        return number % 2 == 0;
    }

    public static string NameOf<T>(int times) => typeof(T).Name + times;

    public static Exception Foreign() => new InvalidOperationException("foreign");

    public static Probe Make() => new();

    public int Add(int a, int b) => a + b;

    public void Report(float progress) => Progressed?.Invoke(progress);

    public void Fail() => throw new InvalidOperationException("broken");

    /// <summary>
    /// The finally block counts even when the callback throws, so Cleanups shows whether an error
    /// from a script unwinds through C# code.
    /// </summary>
    public int Through(Func<int> callback)
    {
        try
        {
            return callback();
        }
        finally
        {
            Cleanups++;
        }
    }

    /// <summary>
    /// Waits one frame for each step until Count is 3, going on from whatever Count is when it
    /// starts.
    /// </summary>
    public IEnumerator<Wait> CountFrames()
    {
        for (; Count < 3; Count++) yield return Wait.NextFrame;
    }

    private int Private() => _private++;

    public record struct Record(string Text, int Number);
}

public static class ProbeExtensions
{
    /// <summary>
    /// Returns its argument as T, so that calls can be chained.
    /// </summary>
    public static T Bump<T>(this T probe, int by) where T : Single<Probe>
    {
        (probe as Probe)!.Count += by;
        return probe;
    }

    extension(Probe probe)
    {
        // Works on Count: setting 4 stores 2, and after bumps of 1 and 2 the getter gives 5 * 2 =
        // 10. An odd value loses its half when set.
        public int Doubled
        {
            get => probe.Count * 2;
            set => probe.Count = value / 2;
        }
    }
}

public sealed class Lamp : Component
{
    public int Watts = 40;

    public void Light() { }
}
