using System.Collections.Concurrent;
using System.Reflection;

namespace Glimmerfall.Engine;

/// <summary>What the engine needs to know of a component class, found by reflection once.</summary>
internal sealed class ComponentClass
{
    private static readonly ConcurrentDictionary<Type, ComponentClass> Known = new();

    private readonly bool[] _steps;
    private readonly bool[] _callbacks;
    private FieldInfo[] _lentFields = [];
    private int _lentVersion;

    private ComponentClass(Type type)
    {
        Type = type;
        bool Overrides(string callback) =>
            type.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])!.DeclaringType
            != typeof(Component);

        _steps = [Overrides("OnPhysicsStep"), Overrides("OnFrame"), Overrides("OnAfterFrame")];
        _callbacks = [.. Enum.GetValues<Lifecycle>().Select(callback => Overrides($"On{callback}"))];
        NeedsStart = Overrides("OnStart") || _steps.Contains(true);
        IsEngineClass = type.Assembly == typeof(Component).Assembly;
        Required = [.. type.GetCustomAttributes<RequiresAttribute>().Select(attribute => attribute.Component)];
    }

    public Type Type { get; }

    public bool NeedsStart { get; }

    public bool IsEngineClass { get; }

    public Type[] Required { get; }

    /// <summary>The fields that may hold what another runtime has lent, as the lenders known when they were last looked for see it.</summary>
    public FieldInfo[] LentFields
    {
        get
        {
            if (_lentVersion != LentValues.Version) (_lentFields, _lentVersion) = (LentValues.FieldsOf(Type), LentValues.Version);
            return _lentFields;
        }
    }

    /// <summary>What a copy takes of the class's components.</summary>
    public DataLayout Layout => field ??= DataLayout.Of(Type);

    public static ComponentClass Of(Type type) => Known.GetOrAdd(type, static type => new ComponentClass(type));

    public bool Takes(StepKind kind) => _steps[(int)kind];

    /// <summary>False where the class keeps the empty callback of <see cref="Component"/>, which then need not be called.</summary>
    public bool Overrides(Lifecycle callback) => _callbacks[(int)callback];
}

/// <summary>The callbacks of a component's life that are not steps, named as their methods are without "On".</summary>
internal enum Lifecycle
{
    Wake,
    Enable,
    Start,
    Disable,
    Destroy,
}

/// <summary>Adding a component of the marked class first adds this other one, if the object lacks it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type component) : Attribute
{
    public Type Component { get; } = component;
}
