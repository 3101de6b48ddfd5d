using System.Globalization;
using System.Text;

namespace Glimmerfall.Game;

/// <summary>Owns the application's one Lua environment, and carries the build flags that the main scene sets.</summary>
public class CMgrLua : MgrBase<CMgrLua>
{
    private const string ModuleFolder = "Assets/ABOriginal/Lua/";

    [HiddenFromScripts]
    private LuaState? luaEvn;

    public string LuaStarter = "Launcher";
    public int ip_Idx;
    public bool isPlotModel;
    public bool isTesterApk;
    public bool isLocalPatch = true;
    public bool isFalvex;
    public Font[]? fonts;
    public int LanguageType;

    /// <summary>The environment on which host code runs its chunks: <c>CMgrLua.State.Run("Event.Go(EID.X, ...)", value)</c>.</summary>
    [HiddenFromScripts]
    public static LuaState State => Instance.Open;

    private LuaState Open => luaEvn ?? throw new LuaException("There is no Lua environment.");

    public override string GetName() => "Mgr_Lua";

    public override void Init()
    {
        var state = luaEvn = World.Get<OpenStates>().Add(new LuaState(GameApi.Create()));
        AddRavokLib();
        state.ModuleLoader = CustomLoader;

        if (World.Current.Find<StartScript>() is { } script)
        {
            state.Print = script.Print ?? state.Print;
            state.Load(script.Text, "@" + script.Name).Invoke();
        }
        else
        {
            state.Run($"require '{LuaLiteral.Escape(LuaStarter)}'");
        }
    }

    public void AddRavokLib()
    {
        foreach (var module in new[] { LuaModule.Json, LuaModule.Patterns, LuaModule.Protobuf, LuaModule.ForeignCalls }) Open.AddModule(module);
    }

    public byte[]? CustomLoader(string name)
    {
        if (name is "emmy_core" or "rapidjson") return null;

        var location = ModuleFolder + name + ".lua";
        try
        {
            // The handle is kept for good, as the module is.
            if (Packages.Get(Packages.Res).Load<TextAsset>(location).Asset is TextAsset module) return Encoding.UTF8.GetBytes(module.Text);
        }
        catch (Exception)
        {
            // To the script, a module that cannot be read is a missing one.
        }

        DebugEx.LogError("未找到lua文件:" + location);
        return null;
    }

    /// <summary>Returns the chunk's first result. A chunk without one is run, and then the call fails.</summary>
    public object? LoadString(string text) =>
        Open.Run(text) is [var first, ..] ? first : throw new LuaException("The chunk returned no value.");

    public LuaState? GetMainState() => luaEvn;

    public int GetLanguageType() => LanguageType;

    public override void ReSet() { }

    public override void Dispose()
    {
        luaEvn?.Dispose();
        luaEvn = null;
    }

    protected override void OnWake()
    {
        Keep(this);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Tools.SetDeviceId();
        Init();
    }

    /// <summary>Closes the environment with the world, after every component that might call a script on its way out has gone.</summary>
    private sealed class OpenStates : IDisposable
    {
        private readonly List<LuaState> _states = [];

        public LuaState Add(LuaState state)
        {
            _states.RemoveAll(other => other.IsDisposed);
            _states.Add(state);
            return state;
        }

        public void Dispose() => _states.ForEach(state => state.Dispose());
    }
}
