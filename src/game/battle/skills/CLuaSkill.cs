namespace Glimmerfall.Game;

/// <summary>A skill's hooks, for the scripts' own use.</summary>
public sealed class CLuaSkill
{
    public LuaFunction? LuaFun_Add;
    public LuaFunction? LuaFun_Del;
    public List<LuaFunction> LuaFun_Use = [];
    public List<int> LuaTimeType = [];
}
