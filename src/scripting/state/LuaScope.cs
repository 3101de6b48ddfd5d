using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

/// <summary>A visit of the host to the state. While one lasts the state stays open; its end puts the stack back.</summary>
internal readonly record struct LuaScope(LuaStack Stack, int Top, bool IsOutermost) : IDisposable
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Dispose()
    {
        Stack.SetTop(Top);
        Stack.State.Leave();
    }
}
