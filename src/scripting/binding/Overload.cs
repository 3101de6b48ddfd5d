/*
 * Turns a reflected method or constructor into a delegate that reads its arguments from the Lua
 * stack, calls it and pushes what it gives back. Of hands out cached instances, whose constructor
 * fixes the stack layout: the object if there is one, then the skipped values, then the inputs.
 * FitOf, TakesCount and the compiled code all rely on that layout. MethodGroup ranks overloads
 * with FitOf and then runs Body, which has Compile build an expression tree on first use.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

/// <summary>One method or constructor as a script calls it. Its code is compiled at the first call and serves every state.</summary>
internal sealed class Overload
{
    /// <summary>
    /// The flag and the number are part of the key because they shift the stack places that are
    /// built into an instance.
    /// </summary>
    private static readonly ConcurrentDictionary<(MethodBase, bool, int), Overload> Known = new();

    private readonly MethodBase _method;
    private readonly Type? _self;
    private readonly bool _isExtension;
    /// <summary>
    /// In order of declaration and without outputs, for which a script passes nothing and which
    /// therefore take no place on the stack.
    /// </summary>
    private readonly Parameter[] _inputs;
    private readonly int _lastIndex;

    private Overload(MethodBase method, bool hasSelf, int skipped)
    {
        _method = method;
        _isExtension = hasSelf && method.IsStatic;
        _self = _isExtension ? Parameter.ValueTypeOf(method.GetParameters()[0]) : hasSelf ? method.DeclaringType : null;
        // With an object and one skipped class this is 2, so the first input is read from index 3.
        var before = (hasSelf ? 1 : 0) + skipped;
        _inputs = [.. OwnParameters.Where(info => !IsOutput(info)).Select((info, i) => new Parameter(info, before + i + 1, Role(info, i)))];
        _lastIndex = _inputs is [.., { TakesRest: true }] ? int.MaxValue : before + _inputs.Length;
        // Counts up to the last input that must be given. For an object and (int a, string? b),
        // two values suffice and _lastIndex is 3. If every input may be left out, FindLastIndex
        // gives -1 and only the values before the inputs are needed.
        LeastTop = before + Array.FindLastIndex(_inputs, input => !input.MayBeLeftOut && !input.TakesRest) + 1;

        string Role(ParameterInfo info, int i) => IsAccessor && info.Name == "value" ? "the value" : $"argument #{skipped + i + 1} '{info.Name}'";
    }

    public HostFunction Body => field ??= Compile();

    private int LeastTop { get; }

    /// <summary>
    /// Constructors have special names too, so the name alone would not tell an accessor.
    /// </summary>
    private bool IsAccessor => _method.IsSpecialName && _method is MethodInfo;

    private IEnumerable<ParameterInfo> OwnParameters => _method.GetParameters().Skip(_isExtension ? 1 : 0);

    /// <param name="hasSelf">The first value is the object, which for a static method makes it an extension.</param>
    /// <param name="skipped">How many values come before the arguments and are none of them.</param>
    public static Overload Of(MethodBase method, bool hasSelf, int skipped = 0) =>
        Known.GetOrAdd((method, hasSelf, skipped), static key => new Overload(key.Item1, key.Item2, key.Item3));

    public static bool CanBeCalled(MethodBase method) =>
        method.GetParameters().All(info => Spans.CanCross(Parameter.ValueTypeOf(info)))
        && (method is not MethodInfo { ReturnType: var result } || Spans.CanCross(result));

    public static MethodInfo? TryClose(MethodInfo generic, Type[] arguments)
    {
        try
        {
            return generic.MakeGenericMethod(arguments);
        }
        catch (ArgumentException)
        {
            // There is no way to ask beforehand whether types meet the constraints.
            return null;
        }
    }

    public bool TakesCount(int top) => top >= LeastTop && top <= _lastIndex;

    /// <summary>
    /// A lower sum is a better fit. Only a surplus of values is refused by count; a missing one is
    /// judged by its parameter, and a single misfit rules out the whole overload.
    /// </summary>
    public int FitOf(LuaStack stack)
    {
        if (stack.Top > _lastIndex) return Fit.None;

        var sum = Fit.Exact;
        foreach (var input in _inputs)
        {
            sum += input.FitOf(stack);
            if (sum >= Fit.None) return Fit.None;
        }

        return sum;
    }

    public override string ToString() => $"({string.Join(", ", _inputs.AsEnumerable())})";

    private static bool IsOutput(ParameterInfo info) => info.IsOut && info.ParameterType.IsByRef;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void CheckCount(LuaStack stack, int lastIndex, int inputs)
    {
        if (stack.Top > lastIndex) ThrowTooMany(stack, lastIndex, inputs);
    }

    /// <summary>
    /// The message leaves out the object and the skipped values, which the script's author would
    /// not count. The two numbers are equal only when nothing precedes the arguments; a class in
    /// first place then suggests a call with a colon, which passed the class itself.
    /// </summary>
    private static void ThrowTooMany(LuaStack stack, int lastIndex, int inputs) => throw new LuaException(
        $"takes {inputs} argument{(inputs == 1 ? "" : "s")}, got {stack.Top - lastIndex + inputs}"
        + (lastIndex == inputs && stack.HostObject(1) is Type ? " (call it with a dot)" : ""));

    private static void CheckAlive(object self)
    {
        if (self is EngineObject { IsDestroyed: true }) throw new LuaException($"{self} has been destroyed");
    }

    private HostFunction Compile()
    {
        var stack = Expression.Parameter(typeof(LuaStack));
        var self = _self is null ? null : Expression.Variable(_self);
        List<Expression> steps = [];
        if (self is not null) steps.Add(Expression.Assign(self, Emit.Self(stack, self.Type)));

        // What is asked of any engine object, such as whether it exists, can be asked of a destroyed one. Properties guard themselves.
        var owner = _method.DeclaringType!;
        // An interface is included because an engine object may stand behind it, which CheckAlive
        // finds out at run time. Exempt are members declared by EngineObject or its bases,
        // overrides of its own virtual methods, and the extensions in Existence.
        if (self is not null && (self.Type.IsAssignableTo(typeof(EngineObject)) || self.Type.IsInterface)
            && !IsAccessor && !owner.IsAssignableFrom(typeof(EngineObject)) && owner != typeof(Existence)
            && (_method as MethodInfo)?.GetBaseDefinition().DeclaringType != typeof(EngineObject))
            steps.Add(Expression.Call(typeof(Overload), nameof(CheckAlive), null, self));
        steps.Add(Expression.Call(
            typeof(Overload), nameof(CheckCount), null, stack, Expression.Constant(_lastIndex), Expression.Constant(_inputs.Length)));

        // A ref or out parameter's variable is in both lists, since the call writes to it and it
        // is then pushed. So bool TryGet(string key, out int value) takes one argument and gives
        // the script two results.
        List<ParameterExpression> arguments = [], results = [];
        // Holds the inputs in the same order as OwnParameters, so taking one for each parameter
        // that is no output keeps the two in step.
        var inputs = new Queue<Parameter>(_inputs);
        foreach (var info in OwnParameters)
        {
            var argument = Expression.Variable(Parameter.ValueTypeOf(info));
            arguments.Add(argument);
            if (!IsOutput(info)) steps.Add(Expression.Assign(argument, inputs.Dequeue().Read(stack)));
            if (info.ParameterType.IsByRef && !info.IsIn) results.Add(argument);
        }

        Expression call = _method is ConstructorInfo constructor ? Expression.New(constructor, arguments)
            : _isExtension ? Expression.Call((MethodInfo)_method, arguments.Prepend(self!))
            : Expression.Call(self, (MethodInfo)_method, arguments);
        // The return value goes in front, so that a script receives it before any ref and out
        // values.
        if (call.Type != typeof(void))
        {
            results.Insert(0, Expression.Variable(call.Type));
            call = Expression.Assign(results[0], call);
        }

        steps.Add(call);
        // Must follow the call, which may have changed the object held in the local variable.
        if (self is not null) steps.Add(Emit.WriteBack(stack, self));
        // The closing constant is the value of the block, and so tells Lua how many results were
        // pushed.
        steps.AddRange([.. results.Select(result => Emit.Push(stack, result)), Expression.Constant(results.Count)]);
        // Union drops the variables that are in both lists, because a block may not declare one
        // twice.
        return Expression.Lambda<HostFunction>(Expression.Block(arguments.Union(results).Concat(self is null ? [] : [self]), steps), stack).Compile();
    }
}
