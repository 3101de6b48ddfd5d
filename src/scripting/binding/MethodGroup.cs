using System.Reflection;

namespace Glimmerfall.Scripting;

/// <summary>The methods of one name. A call goes to the one that suits the arguments best, and among equals to the first.</summary>
internal sealed class MethodGroup
{
    private readonly Overload[] _overloads;
    private readonly MethodInfo[] _generic;
    private readonly bool _hasSelf;

    private MethodGroup(List<MethodBase> methods, bool hasSelf)
    {
        _hasSelf = hasSelf;
        _overloads = [.. methods.Where(method => !method.IsGenericMethodDefinition).Select(method => Overload.Of(method, hasSelf))];
        _generic = [.. methods.Where(method => method.IsGenericMethodDefinition).Cast<MethodInfo>()];
    }

    private int FirstArgument => _hasSelf ? 2 : 1;

    /// <summary>Null when none of the methods can be called from a script.</summary>
    public static HostFunction? Of(IEnumerable<MethodBase> methods, bool hasSelf) =>
        new MethodGroup([.. methods.Where(Overload.CanBeCalled)], hasSelf) switch
        {
            { _overloads: [], _generic: [] } => null,
            { _overloads: [var only], _generic: [] } => only.Body,
            var group => group.Call,
        };

    private int Call(LuaStack stack)
    {
        Overload? best = null;
        var bestFit = Fit.None;
        foreach (var overload in _overloads)
        {
            var fit = overload.FitOf(stack);
            if (fit < bestFit) (best, bestFit) = (overload, fit);
        }

        return (best ?? FindGeneric(stack) ?? LikeliestMistake(stack)).Body(stack);
    }

    /// <summary>A generic method takes its classes as its first arguments.</summary>
    private Overload? FindGeneric(LuaStack stack)
    {
        foreach (var method in _generic)
        {
            var classes = new Type[method.GetGenericArguments().Length];
            var given = 0;
            while (given < classes.Length && Converter<Type?>.Instance.TryRead(stack, FirstArgument + given, out var type) && type is not null)
                classes[given++] = type;

            if (given < classes.Length || Overload.TryClose(method, classes) is not { } closed) continue;
            if (Overload.Of(closed, _hasSelf, given) is var overload && overload.FitOf(stack) != Fit.None) return overload;
        }

        return null;
    }

    /// <summary>Where only one overload takes this many arguments, its own complaint is the clearest.</summary>
    private Overload LikeliestMistake(LuaStack stack)
    {
        var top = stack.Top;
        if (Array.FindAll(_overloads, overload => overload.TakesCount(top)) is [var only]) return only;
        if (_hasSelf && stack.HostValue(1) is null && _overloads is [var first, ..]) return first;

        var given = Enumerable.Range(FirstArgument, Math.Max(top - FirstArgument + 1, 0)).Select(stack.Describe);
        var offered = _overloads.Select(overload => overload.ToString())
            .Concat(_generic.Select(method => $"(class {string.Join(", class ", method.GetGenericArguments().Select(type => type.Name))}, ...)"));
        throw new LuaException($"no overload takes ({string.Join(", ", given)}); there are {string.Join(", ", offered.Distinct())}");
    }
}
