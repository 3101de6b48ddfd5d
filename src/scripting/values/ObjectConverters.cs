/*
 * Reads reference types from Lua, with ObjectConverter fixing the common rules and subclasses
 * adding one Lua type each. FitOf and TryRead are sealed: they handle nil and userdata themselves
 * and hand the other kinds to FitOfOwn and ReadOwn. AnyConverter stands apart, because it accepts
 * whatever is there.
 */
namespace Glimmerfall.Scripting;

/// <summary>Takes nil and host objects of a class. Subclasses add one kind of Lua value from which such an object can be made.</summary>
internal class ObjectConverter<T> : Converter<T?> where T : class
{
    /// <summary>
    /// An absent argument has kind None, not Nil, and so ends up in FitOfOwn.
    /// </summary>
    public sealed override int FitOf(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Nil => Fit.Close,
        LuaType.Userdata => stack.HostObject(index) is T given ? StepsUpFrom(given.GetType()) : Fit.None,
        var kind => FitOfOwn(stack, index, kind),
    };

    public sealed override bool TryRead(LuaStack stack, int index, out T? value)
    {
        var kind = stack.TypeAt(index);
        value = kind == LuaType.Userdata ? stack.HostObject(index) as T : ReadOwn(stack, index, kind);
        // Null is a valid result for nil alone; for other kinds it means that the read failed.
        return value is not null || kind == LuaType.Nil;
    }

    /// <summary>
    /// An override must return Fit.None exactly when ReadOwn would return null, or an overload
    /// could be chosen whose argument then cannot be read.
    /// </summary>
    protected virtual int FitOfOwn(LuaStack stack, int index, LuaType kind) => Fit.None;

    protected virtual T? ReadOwn(LuaStack stack, int index, LuaType kind) => null;

    /// <summary>
    /// Scores 0 for T itself and 1 more per base class, so the nearest overload wins. An interface
    /// is not met on the way up, so the walk ends after object: a class directly below object
    /// scores 2.
    /// </summary>
    private static int StepsUpFrom(Type? type) => type is null || type == typeof(T) ? Fit.Exact : Fit.Close + StepsUpFrom(type.BaseType);
}

internal sealed class TextConverter : ObjectConverter<string>
{
    protected override int FitOfOwn(LuaStack stack, int index, LuaType kind) => kind == LuaType.String ? Fit.Exact : Fit.None;

    protected override string? ReadOwn(LuaStack stack, int index, LuaType kind) => kind == LuaType.String ? stack.Text(index) : null;
}

internal sealed class BytesConverter : ObjectConverter<byte[]>
{
    public override string Expected => "string";

    /// <summary>
    /// Close, not Exact, so that an overload taking a string wins over one taking bytes.
    /// </summary>
    protected override int FitOfOwn(LuaStack stack, int index, LuaType kind) => kind == LuaType.String ? Fit.Close : Fit.None;

    protected override byte[]? ReadOwn(LuaStack stack, int index, LuaType kind) => kind == LuaType.String ? stack.Bytes(index).ToArray() : null;
}

/// <summary>A class is given as <c>Host.Name</c> or as its name.</summary>
internal sealed class ClassConverter : ObjectConverter<Type>
{
    public override string Explain(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.String ? $"there is no class '{stack.Text(index)}'" : base.Explain(stack, index);

    /// <summary>
    /// Fitting needs the full lookup, since an unknown name must not count as a fit. Converted (8)
    /// ranks behind a string parameter (0).
    /// </summary>
    protected override int FitOfOwn(LuaStack stack, int index, LuaType kind) => ReadOwn(stack, index, kind) is null ? Fit.None : Fit.Converted;

    protected override Type? ReadOwn(LuaStack stack, int index, LuaType kind) =>
        kind == LuaType.String ? stack.State.Binding.Api.Find(stack.Text(index)) ?? TypeNames.FindPlain(stack.Text(index)) : null;
}

/// <summary>
/// The cast in ReadOwn relies on ReadAny making a T for the Lua type given as own, as it does for
/// tables and functions.
/// </summary>
internal sealed class HandleConverter<T>(LuaType own) : ObjectConverter<T> where T : LuaReference
{
    protected override int FitOfOwn(LuaStack stack, int index, LuaType kind) => kind == own ? Fit.Exact : Fit.None;

    protected override T? ReadOwn(LuaStack stack, int index, LuaType kind) => kind == own ? (T?)stack.ReadAny(index) : null;
}

internal sealed class AnyConverter : Converter<object?>
{
    public override string Expected => "a value";

    /// <summary>
    /// The high score makes an object parameter a late choice among overloads. Nil counts as a
    /// value, a missing argument does not.
    /// </summary>
    public override int FitOf(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.None ? Fit.None : Fit.AnyValue;

    public override bool TryRead(LuaStack stack, int index, out object? value)
    {
        value = stack.ReadAny(index);
        // ReadAny gives null for both nil and a missing argument, so the type tells them apart.
        return stack.TypeAt(index) != LuaType.None;
    }
}
