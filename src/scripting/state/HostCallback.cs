namespace Glimmerfall.Scripting;

/// <summary>Reads its arguments from the stack, pushes its results and returns their number. It may throw.</summary>
internal delegate int HostFunction(LuaStack stack);

/// <summary>
/// A host function as a Lua value; its errors begin with the name. A state keeps each one that it is given until it closes, so they are
/// made for members and modules, never for single calls.
/// </summary>
internal sealed record HostCallback(string Name, HostFunction Body);
