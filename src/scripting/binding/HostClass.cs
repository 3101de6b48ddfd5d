using System.Reflection;

namespace Glimmerfall.Scripting;

/// <summary>
/// The members of a class's objects, or its static ones. binding.lua asks for each name once and keeps the answer. Properties and events
/// are found through their accessors, which is also all there is of an extension property.
/// </summary>
internal sealed class HostClass
{
    private const string Constructor = "new";
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private readonly HostApi _api;
    private readonly Type _type;
    private readonly bool _isStatic;

    /// <summary>Of each name, the most derived first.</summary>
    private readonly ILookup<string, MemberInfo> _members;

    public HostClass(HostApi api, Type type, bool isStatic)
    {
        (_api, _type, _isStatic) = (api, type, isStatic);
        Name = TypeNames.Of(type);
        _members = WithBases(type).SelectMany(level => level.GetMembers(Declared)).ToLookup(member => member.Name);
    }

    public string Name { get; }

    /// <summary>For a name, pushes what kind of member it is and the one or two values behind it; nothing when there is none.</summary>
    public int FindForReading(LuaStack stack)
    {
        var name = Spelling(stack.Text(1));
        if (IsHiddenProperty(name)) return 0;
        if (Accessor("add_", name) is { } add && Accessor("remove_", name) is { } remove) return Answer("event", add, remove);

        var nearest = Visible(name).Concat(Visible("get_" + name)).MaxBy(member => WithBases(member.DeclaringType!).Count());
        if (nearest is Type { ContainsGenericParameters: false } nested) return Answer("constant", nested);
        if (nearest is FieldInfo { IsLiteral: true } constant) return Answer("constant", constant.GetValue(null));
        if (nearest is FieldInfo field && Spans.CanCross(field.FieldType)) return Answer("getter", Callback(name, Emit.Getter(field)));
        if (nearest?.Name != name && Accessor("get_", name) is { } getter) return Answer("getter", getter);
        return (_isStatic && name == Constructor ? Constructors() : Methods(name)) is { } method ? Answer("constant", method) : 0;

        int Answer(string kind, object? first, object? second = null) => stack.Return(kind) + stack.Return(first) + stack.Return(second);
    }

    /// <summary>For a name, pushes the function that writes the member; nothing when there is none.</summary>
    public int FindForWriting(LuaStack stack)
    {
        var name = Spelling(stack.Text(1));
        if (IsHiddenProperty(name) || Visible("add_" + name).Any()) return 0;

        var nearest = Visible(name).Concat(Visible("get_" + name)).MaxBy(member => WithBases(member.DeclaringType!).Count());
        return stack.Return(nearest is FieldInfo { IsInitOnly: false, IsLiteral: false } field && Spans.CanCross(field.FieldType)
            ? Callback(name, Emit.Setter(field))
            : Accessor("set_", name));
    }

    public HostCallback? Methods(string name) => Callback(name, MethodGroup.Of(Candidates(name), hasSelf: !_isStatic));

    public HostCallback? Operator(string name)
    {
        var methods = _members[name].Where(_api.Shows).Cast<MethodBase>();
        if (_type == typeof(Quaternion) && name == "op_Multiply") methods = methods.Append(((Delegate)Rotations.Rotate).Method);
        return Callback(name, MethodGroup.Of(methods, hasSelf: false));
    }

    /// <summary>Takes the object and a key that leads nowhere, and says why.</summary>
    public int Refuse(LuaStack stack)
    {
        if (stack.TypeAt(2) != LuaType.String) throw new LuaException($"cannot be indexed with {stack.Describe(2)}");

        var name = Spelling(stack.Text(2));
        if (Visible("add_" + name).Any()) throw new LuaException($"'{name}' is an event: use {name}:Add(handler) and {name}:Remove(handler)");
        if (stack.Top > 2 && IsKnown(name)) throw new LuaException($"'{name}' cannot be written");

        var similar = _members.Where(group => group.Any(_api.Shows))
            .SelectMany(group => group.Where(member => member is not (PropertyInfo or EventInfo)))
            .Select(member => (Name: member.Name.StartsWith("get_", StringComparison.Ordinal) ? member.Name[4..] : member.Name, Member: member))
            .FirstOrDefault(other => other.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        var hint = similar.Member is null ? ExtensionHint(name)
            : similar.Name != name ? $" (did you mean '{similar.Name}'?)"
            : IsStatic(similar.Member) == _isStatic ? ""
            : _isStatic ? " (it belongs to the objects of the class)"
            : " (it is static)";
        throw new LuaException($"has no member '{name}'{hint}");
    }

    /// <summary>An extension that the objects of the class have under the name in another case; it is never static to a script.</summary>
    private string ExtensionHint(string name) => _isStatic ? "" : _api.ExtensionNames
        .Select(found => found.StartsWith("get_", StringComparison.Ordinal) ? found[4..] : found)
        .FirstOrDefault(found => found != name && found.Equals(name, StringComparison.OrdinalIgnoreCase)
            && _api.Extensions(_type, found).Concat(_api.Extensions(_type, "get_" + found)).Any()) is { } spelt
        ? $" (did you mean '{spelt}'?)"
        : "";

    private static IEnumerable<Type> WithBases(Type type) => type.BaseType is { } next ? WithBases(next).Prepend(type) : [type];

    private static bool IsStatic(MemberInfo member) => member is Type or FieldInfo { IsStatic: true } or MethodBase { IsStatic: true };

    private IEnumerable<MemberInfo> Visible(string name) =>
        _members[name].Where(member => member is not (PropertyInfo or EventInfo) && IsStatic(member) == _isStatic && _api.Shows(member));

    private bool IsKnown(string name) => !IsHiddenProperty(name) && (Visible(name).Any() || Candidates("get_" + name).Any());

    private bool IsHiddenProperty(string name) =>
        _members[name].Any(member => member is PropertyInfo && member.IsDefined(typeof(HiddenFromScriptsAttribute)));

    /// <summary>The members of a structure may begin with a small letter, as in <c>step.x</c>.</summary>
    private string Spelling(string name) =>
        _type.IsValueType && name is [var first, .. var rest] && !IsKnown(name) && char.ToUpperInvariant(first) + rest is var capital
        && IsKnown(capital) ? capital : name;

    private IEnumerable<MethodBase> Candidates(string name) => Visible(name).OfType<MethodInfo>()
        .DistinctBy(method => method.GetBaseDefinition())
        .Concat(_isStatic ? [] : _api.Extensions(_type, name));

    /// <summary>Like an instance's, a static accessor is handed what was indexed, and passes over it.</summary>
    private HostCallback? Accessor(string prefix, string name)
    {
        var values = prefix == "get_" ? 0 : 1;
        var method = Candidates(prefix + name).FirstOrDefault(method => !method.IsGenericMethodDefinition && Overload.CanBeCalled(method)
            && method.GetParameters().Length == values + (method.IsStatic && !_isStatic ? 1 : 0));
        return method is null ? null : Callback(name, Overload.Of(method, hasSelf: !_isStatic, skipped: _isStatic ? 1 : 0).Body);
    }

    private HostCallback? Constructors()
    {
        if (_type.IsAbstract || _type.IsByRefLike || _type.IsEnum) return null;

        var declared = MethodGroup.Of(_type.GetConstructors(Declared & ~BindingFlags.Static).Where(_api.Shows), hasSelf: false);
        if (!_type.IsValueType) return Callback(Constructor, declared);
        return Callback(Constructor, stack => stack.Top == 0 || declared is null ? stack.Return(Activator.CreateInstance(_type)) : declared(stack));
    }

    private HostCallback? Callback(string member, HostFunction? body) => body is null ? null : new HostCallback($"{Name}.{member}", body);
}
