/*
 * Describes how one parameter gets its value from a fixed place on the Lua stack. FitOf judges the
 * values that are there while an overload is being chosen, and Read builds the expression that
 * fetches them once it has been. Both must treat nil, left-out arguments and gathered arguments
 * alike, or an overload could be chosen whose read then fails.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

/// <summary>A parameter that a script supplies: any but an output.</summary>
internal sealed class Parameter
{
    private readonly ParameterInfo _info;
    private readonly int _index;
    private readonly string _role;
    private readonly Type _crossing;
    private readonly Converter _converter;

    /// <summary>Only for a parameter that takes the rest of the arguments.</summary>
    private readonly Converter? _item;

    /// <param name="index">Its place on the stack.</param>
    public Parameter(ParameterInfo info, int index, string role)
    {
        (_info, _index, _role) = (info, index, role);
        // Values are read as this type, and Read converts them to the declared one as its last
        // step.
        _crossing = Spans.StandIn(ValueTypeOf(info));
        _converter = Converter.Of(_crossing);
        if (_crossing.IsArray && (info.IsDefined(typeof(ParamArrayAttribute)) || info.IsDefined(typeof(ParamCollectionAttribute))))
            _item = Converter.Of(_crossing.GetElementType()!);
        // A parameter marked as nullable counts even without a default value: string? name may be
        // omitted and is then null.
        MayBeLeftOut = info.HasDefaultValue || new NullabilityInfoContext().Create(info).WriteState == NullabilityState.Nullable;
    }

    public bool TakesRest => _item is not null;

    public bool MayBeLeftOut { get; }

    public static Type ValueTypeOf(ParameterInfo info) => info.ParameterType.IsByRef ? info.ParameterType.GetElementType()! : info.ParameterType;

    public int FitOf(LuaStack stack)
    {
        // Nil for an optional parameter ranks as close, not exact, and the converter is not asked.
        if (_item is null) return MayBeLeftOut && stack.IsNil(_index) ? Fit.Close : _converter.FitOf(stack, _index);
        if (IsWholeArray(stack, _index, _converter, _item)) return _converter.FitOf(stack, _index);

        // The worst of the gathered values counts, not their sum, so a long list is not penalized
        // for its length. The surcharge applies even when nothing is gathered, which lets an
        // overload that names its parameters win over this one.
        var worst = Fit.Exact;
        for (var index = stack.Top; index >= _index; index--) worst = Math.Max(worst, _item.FitOf(stack, index));
        return worst + 2 * Fit.Close;
    }

    public Expression Read(ParameterExpression stack)
    {
        var (index, role) = (Expression.Constant(_index), Expression.Constant(_role));
        Expression value = TakesRest
            ? Expression.Call(typeof(Parameter), nameof(ReadRest), [_crossing.GetElementType()!], stack, index, role)
            : Emit.Read(stack, _crossing, _index, _role);
        // Nil is tested before the converter runs, so the converter need not accept it. Both
        // branches must have the crossing type, as a conditional expression demands equal types.
        if (MayBeLeftOut && !TakesRest) value = Expression.Condition(Expression.Call(stack, nameof(LuaStack.IsNil), null, index), Default(), value);
        return Spans.FromScript(value, ValueTypeOf(_info));
    }

    public override string ToString() => $"{_converter.Expected} {_info.Name}{(TakesRest ? "..." : "")}";

    /// <summary>
    /// A single value that is no fit for an item but fits the array is passed as the array itself:
    /// for params int[], one table of numbers instead of separate numbers. FitOf and ReadRest share
    /// this test so that they agree.
    /// </summary>
    private static bool IsWholeArray(LuaStack stack, int index, Converter array, Converter item) =>
        stack.Top == index && item.FitOf(stack, index) == Fit.None && array.FitOf(stack, index) != Fit.None;

    private static T[] ReadRest<T>(LuaStack stack, int index, string role) =>
        IsWholeArray(stack, index, Converter<T[]>.Instance, Converter<T>.Instance) ? stack.Read<T[]>(index, role) : stack.ReadRest<T>(index, role);

    /// <summary>
    /// The conversion is needed for cases such as int? count = 5, whose default is a plain int. A
    /// null default, which reflection also reports for a struct's default, becomes the type's
    /// default value.
    /// </summary>
    private Expression Default() => _info.HasDefaultValue && _info.DefaultValue is { } value
        ? Expression.Convert(Expression.Constant(value), _crossing)
        : Expression.Default(_crossing);
}
