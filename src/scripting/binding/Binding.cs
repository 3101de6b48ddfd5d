/*
 * Connects one Lua state to the host's classes. The constructor hands the callbacks to the
 * "binding" script and keeps the function it leaves behind, which builds metatables. MetatableOf
 * and MetatableOfInline answer with a metatable's place in the registry. On first use
 * MakeMetatable describes the class through HostClass and Collection and calls that function;
 * later requests come from the caches. Scripts get at classes through FindClass, which returns a
 * Type or, for a generic collection, a function that makes one.
 */
using System.Globalization;

namespace Glimmerfall.Scripting;

/// <summary>One state's side of the binding: the global <c>Host</c>, and a metatable for each class that has reached a script.</summary>
internal sealed class Binding
{
    /// <summary>
    /// Lua has no events for &gt; and &gt;=: it swaps the operands and uses __lt and __le. Equality
    /// is missing here because one callback, AreEqual, serves it.
    /// </summary>
    private static readonly (string Event, string Method)[] Operators =
    [
        ("__add", "op_Addition"), ("__sub", "op_Subtraction"), ("__mul", "op_Multiply"), ("__div", "op_Division"), ("__mod", "op_Modulus"),
        ("__unm", "op_UnaryNegation"), ("__lt", "op_LessThan"), ("__le", "op_LessThanOrEqual"),
    ];

    /// <summary>
    /// Open generic types, which HostApi does not list by name. A script has to supply the type
    /// arguments before it has a class.
    /// </summary>
    private static readonly Dictionary<string, Type> Collections = new()
    {
        ["List"] = typeof(List<>),
        ["Queue"] = typeof(Queue<>),
        ["Dictionary"] = typeof(Dictionary<,>),
    };

    /// <summary>Places in the registry.</summary>
    private readonly Dictionary<(Type Type, bool IsStatic), int> _metatables = [];
    private readonly int _makeMetatable;
    /// <summary>
    /// Indexed by kind, for a quicker answer than the dictionary gives. 0 marks a kind not asked
    /// for yet, as luaL_ref numbers its places from 1.
    /// </summary>
    private int[] _inlineMetatables = [];

    public Binding(HostApi api, LuaStack stack)
    {
        Api = api;
        Objects = new HostObjects(stack);
        // Objects must exist by now, because its Release is bound here. The pairs callback expects
        // a Walk as its first argument and returns two values for an entry, or none to end the
        // loop.
        stack.RunResource(
            "binding",
            new HostCallback("Host", FindClass),
            new HostCallback("Host.IsAlive", IsAlive),
            new HostCallback("__gc", Objects.Release),
            new HostCallback("__eq", AreEqual),
            new HostCallback("tostring", ToText),
            new HostCallback("pairs", static stack => Emit.SelfObject<Walk>(stack)(stack) ? 2 : 0));
        _makeMetatable = luaL_ref(stack.L, Registry);
    }

    public HostApi Api { get; }

    public HostObjects Objects { get; }

    /// <summary>To a script, a <see cref="Type"/> is the class with its static members.</summary>
    public int MetatableOf(LuaStack stack, object value) =>
        value is Type type ? Metatable(stack, type, isStatic: true) : Metatable(stack, value.GetType(), isStatic: false);

    public int MetatableOfInline(LuaStack stack, int kind, Type type)
    {
        if (kind < _inlineMetatables.Length && _inlineMetatables[kind] != 0) return _inlineMetatables[kind];

        var metatable = Metatable(stack, type, isStatic: false, isInline: true);
        Array.Resize(ref _inlineMetatables, Math.Max(kind + 1, _inlineMetatables.Length));
        return _inlineMetatables[kind] = metatable;
    }

    /// <summary>
    /// Only nil and a destroyed EngineObject count as not alive; a host object of another kind
    /// passes.
    /// </summary>
    private static int IsAlive(LuaStack stack) => stack.Return(!stack.IsNil(1) && stack.HostObject(1) is not EngineObject { IsDestroyed: true });

    /// <summary>Structures are equal by value, objects by identity.</summary>
    private static int AreEqual(LuaStack stack) => stack.Return(InlineValues.KindAt(stack, 1)?.AreEqual(stack, 1, 2)
        ?? (stack.HostObject(1) is { } first && (first is ValueType ? first.Equals(stack.HostObject(2)) : first == stack.HostObject(2))));

    /// <summary>
    /// The invariant culture keeps numbers and dates the same on every machine: 1.5 never becomes
    /// 1,5.
    /// </summary>
    private static int ToText(LuaStack stack) =>
        stack.Return(stack.HostValue(1) is Type type ? TypeNames.Of(type) : Convert.ToString(stack.HostValue(1), CultureInfo.InvariantCulture) ?? "");

    /// <summary>
    /// Takes one class per type parameter, so a Dictionary needs two. The runtime returns the same
    /// Type for the same arguments, so repeated calls share one metatable.
    /// </summary>
    private static int CloseCollection(LuaStack stack, Type definition) => stack.Return(definition.MakeGenericType(
        [.. definition.GetGenericArguments().Select((_, i) => stack.Require<Type>(i + 1, $"argument #{i + 1}"))]));

    private int FindClass(LuaStack stack)
    {
        var name = stack.Require<string>(1, "the class's name");
        // An offered class wins over a collection of the same name.
        if (Api.Find(name) is { } type) return stack.Return(type);
        if (Collections.TryGetValue(name, out var definition))
            return stack.Return(new HostCallback($"Host.{name}", stack => CloseCollection(stack, definition)));

        var similar = Api.ClassNames.FirstOrDefault(other => other.Equals(name, StringComparison.OrdinalIgnoreCase));
        throw new LuaException($"there is no class '{name}'{(similar is null ? "" : $" (did you mean '{similar}'?)")}");
    }

    /// <summary>
    /// isInline is not part of the key: the first request for a type settles it.
    /// </summary>
    private int Metatable(LuaStack stack, Type type, bool isStatic, bool isInline = false) =>
        _metatables.TryGetValue((type, isStatic), out var metatable) ? metatable
        : _metatables[(type, isStatic)] = MakeMetatable(stack, type, isStatic, isInline);

    /// <summary>
    /// Lua expects the function first and then its arguments in order, so the description must be
    /// pushed before the operators. The call replaces them with the metatable, the handler is
    /// dropped, and luaL_ref pops the result, which leaves the stack as it was.
    /// </summary>
    private int MakeMetatable(LuaStack stack, Type type, bool isStatic, bool isInline)
    {
        var members = new HostClass(Api, type, isStatic);
        var collection = isStatic ? null : Collection.Of(type);
        stack.Reserve(8);
        stack.PushErrorHandler();
        var handler = stack.Top;
        lua_rawgeti(stack.L, Registry, _makeMetatable);
        var description = stack.NewTable();
        stack.SetField(description, "name", members.Name);
        stack.SetField(description, "isInline", isInline);
        // True for a Dictionary or Hashtable, false for a List, which has an index, and for a
        // Queue, which has no Get.
        stack.SetField(description, "isMap", collection?.Get is not null && !type.GetInterfaces().Any(IsList));
        Offer("findForReading", members.FindForReading);
        Offer("findForWriting", members.FindForWriting);
        Offer("refuse", members.Refuse);
        // A type without a collection's Get or Set, such as a class with its own indexer, falls
        // back on its accessors.
        Offer("getItem", collection?.Get ?? members.Methods("get_Item")?.Body);
        Offer("setItem", collection?.Set ?? members.Methods("set_Item")?.Body);
        if (collection is not null)
        {
            // The adapter is shared by all objects of the type, so the collection itself is taken
            // from the stack at each call.
            Offer("count", stack => stack.Return(collection.Count(stack.HostValue(1)!)));
            Offer("startWalk", stack => stack.Return(collection.StartWalk(stack.HostValue(1)!)));
        }

        var operators = stack.NewTable();
        if (!isStatic)
        {
            foreach (var (name, method) in Operators) stack.SetField(operators, name, members.Operator(method));
            // Lets a script call a delegate like a function.
            if (type.IsSubclassOf(typeof(Delegate))) stack.SetField(operators, "__call", members.Methods(nameof(Action.Invoke)));
        }

        stack.Call(handler, results: 1);
        stack.KeepTopOfTwo();
        return luaL_ref(stack.L, Registry);

        void Offer(string name, HostFunction? body) => stack.SetField(description, name, body is null ? null : new HostCallback(members.Name, body));

        static bool IsList(Type face) => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IReadOnlyList<>);
    }
}
