namespace Glimmerfall.Scripting;

internal enum LuaType
{
    /// <summary>An index above the top of the stack: an argument that was left out.</summary>
    None = -1,
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,
}
