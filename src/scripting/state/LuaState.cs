using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Glimmerfall.Scripting;

/// <summary>
/// One Lua environment, used on the thread that made it. Where the host holds "any Lua value" as an object, it is null, a bool, a long,
/// a double, a string (a byte array if it is not UTF-8), a <see cref="LuaReference"/> or a host object, and goes back unchanged.
/// </summary>
public sealed unsafe partial class LuaState : IDisposable
{
    public const string DefaultChunkName = "chunk";

    /// <summary>Between visits the main stack holds just the error handler, here, so an outermost call has nothing to set up.</summary>
    internal const int RestingHandler = 1;

    /// <summary>Stack slots that any code inside a scope may use without asking. A new stack has more than these.</summary>
    private const int SpareSlots = 8;

    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly Dictionary<string, LuaFunction> _helpers = [];
    private readonly nint _main;
    private readonly int _prelude;
    private GCHandle<LuaState> _self;

    /// <summary>The coroutine whose call of the host is in progress, or else the main one.</summary>
    private nint _running;
    private int _visits;

    /// <param name="api">What the scripts find in the global <c>Host</c>.</param>
    public LuaState(HostApi api)
    {
        LentValues.Recognise(typeof(LuaReference), ScriptCallbacks.HoldsScript);
        _running = _main = luaL_newstate();
        if (_main == 0) throw new InsufficientMemoryException("There is no memory for a Lua state.");
        _self = new GCHandle<LuaState>(this);
        ExtraSpace(_main) = GCHandle<LuaState>.ToIntPtr(_self);
        luaL_openlibs(_main);

        var stack = new LuaStack(_main, this);
        var (files, libraries) = SearchPaths(AppContext.BaseDirectory);
        stack.RunResource("prelude", new HostCallback("print", WriteLine), new HostCallback("require", FindModule), files, libraries);
        (ErrorHandler, _raiser) = (stack.ReferenceToField(-1, "explain"), stack.ReferenceToField(-1, "raiser"));
        _prelude = luaL_ref(_main, Registry);
        lua_rawgeti(_main, Registry, GlobalsReference);
        Globals = new LuaTable(stack, -1);
        Binding = new Binding(api, stack);
        stack.SetTop(0);
        stack.PushErrorHandler();
    }

    public LuaTable Globals { get; }

    /// <summary>Takes each line that a script prints.</summary>
    public Action<string> Print { get; set; } = static line => Log.Info(line);

    /// <summary>Asked by <c>require</c>, after the built-in modules, for a module's text in UTF-8; null when it has none.</summary>
    public Func<string, byte[]?>? ModuleLoader { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The size of Lua's own heap.</summary>
    public long HeapBytes => (long)Helper("heapBytes").Call()[0]!;

    internal Binding Binding { get; }

    internal TextCache Texts { get; } = new();

    internal int ErrorHandler { get; }

    /// <summary>Runs a chunk and returns its results. The chunk gets the arguments as <c>...</c>, so no value has to become code.</summary>
    public object?[] Run(string chunk, params ReadOnlySpan<object?> arguments)
    {
        using var function = Load(chunk);
        return function.Call(arguments);
    }

    /// <summary>Compiles a chunk. Messages show a name that begins with @ as a file's.</summary>
    public LuaFunction Load(string chunk, string name = DefaultChunkName)
    {
        using var scope = Enter();
        scope.Stack.Load(Encoding.UTF8.GetBytes(chunk), name);
        return new LuaFunction(scope.Stack, -1);
    }

    public void AddModule(LuaModule module) => Helper("preload").Invoke(module.Name, new HostCallback(module.Name, module.Open));

    public LuaTable NewTable()
    {
        using var scope = Enter();
        return new LuaTable(scope.Stack, scope.Stack.NewTable());
    }

    /// <summary>A full collection, after which the host objects that no script holds any more are free to go as well.</summary>
    public void Collect()
    {
        using var scope = Enter();
        ReleaseDropped();
        Helper("collect").Invoke();
        Binding.Objects.Trim(scope.Stack);
        Helper("collect").Invoke();
    }

    /// <summary>From now on every use fails. When a script is running, the state closes once the outermost call has returned.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        using (Enter()) IsDisposed = true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal LuaScope Enter()
    {
        if (IsDisposed || _thread != Environment.CurrentManagedThreadId) ThrowUnusable();
        var stack = new LuaStack(_running, this);
        var isOutermost = _visits == 0;
        if (!isOutermost) stack.Reserve(SpareSlots);
        _visits++;
        return new LuaScope(stack, isOutermost ? RestingHandler : stack.Top, isOutermost);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Leave()
    {
        if (--_visits == 0 && IsDisposed) Close();
    }

    /// <summary>A function of prelude.lua.</summary>
    internal LuaFunction Helper(string name)
    {
        if (_helpers.TryGetValue(name, out var helper)) return helper;

        using var scope = Enter();
        lua_rawgeti(scope.Stack.L, Registry, _prelude);
        scope.Stack.PushField(-1, name);
        return _helpers[name] = new LuaFunction(scope.Stack, -1);
    }

    /// <summary>
    /// The patterns by which Lua's own searchers find a script file and a native module: in the program's folder only. A folder whose
    /// name holds one of the patterns' marks would lead them elsewhere, and then they look nowhere.
    /// </summary>
    private static (string Files, string Libraries) SearchPaths(string programFolder)
    {
        if (programFolder.AsSpan().ContainsAny(";?")) return ("", "");
        var folder = Path.TrimEndingDirectorySeparator(programFolder) + Path.DirectorySeparatorChar;
        return (folder + "?.lua", folder + (OperatingSystem.IsWindows() ? "?.dll" : "?.so"));
    }

    /// <summary>The pointer that Lua keeps for its host in front of a state, and copies to each new coroutine.</summary>
    private static ref nint ExtraSpace(nint state) => ref ((nint*)state)[-1];

    private void ThrowUnusable() =>
        throw new LuaException(IsDisposed ? "The Lua state has been disposed." : "The Lua state was used from another thread than its own.");

    private void Close()
    {
        lua_close(_main);
        _self.Dispose();
        _callbacks = [];
        Binding.Objects.Clear();
    }

    private int WriteLine(LuaStack stack)
    {
        Print(stack.Text(1));
        return 0;
    }

    private int FindModule(LuaStack stack) => stack.Return(ModuleLoader?.Invoke(stack.Read<string>(1, "the module's name")));
}
