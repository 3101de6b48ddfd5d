/*
 * Calls a native function through a small method generated for its signature. Call has each
 * parameter's CType store the Lua argument in an eight-byte slot, the thunk loads the slots and
 * makes the call, and the result's CType pushes what came back in slot 0.
 */
using System.Reflection.Emit;
using System.Runtime.InteropServices;

namespace Glimmerfall.Scripting;

/// <summary>A C function that has been found in a library, with a call compiled for its signature.</summary>
internal sealed unsafe class CFunction(nint address, CSignature signature)
{
    private readonly string[] _roles = [.. signature.Parameters.Select((_, i) => $"argument #{i + 1}")];
    private readonly Thunk _thunk = Compile(signature);

    /// <param name="slots">Eight bytes for the result, then eight for each argument.</param>
    private delegate void Thunk(nint address, long* slots);

    public int Call(LuaStack stack)
    {
        if (stack.Top != _roles.Length) throw new LuaException($"takes {_roles.Length} argument{(_roles.Length == 1 ? "" : "s")}, got {stack.Top}");

        // Slot 0 is for the result, so argument i, counted from 0, goes to slot i + 1, which is
        // also its Lua index.
        var slots = stackalloc long[_roles.Length + 1];
        for (var i = 0; i < _roles.Length; i++) signature.Parameters[i].Store(stack, i + 1, _roles[i], slots + i + 1);
        _thunk(address, slots);
        return signature.Result.Push(stack, slots);
    }

    private static Thunk Compile(CSignature signature)
    {
        var method = new DynamicMethod(nameof(CFunction), null, [typeof(nint), typeof(long*)], typeof(CFunction).Module);
        var code = method.GetILGenerator();
        var result = signature.Result.Carrier;
        var parameters = Array.ConvertAll(signature.Parameters, type => type.Carrier);
        // Stobj expects the address beneath the value, so the address of slot 0 goes on the
        // evaluation stack before the arguments and waits there during the call.
        if (result != typeof(void)) code.Emit(OpCodes.Ldarg_1);
        for (var i = 0; i < parameters.Length; i++)
        {
            code.Emit(OpCodes.Ldarg_1);
            // The offset is in bytes: 8 for the first argument, 16 for the second.
            code.Emit(OpCodes.Ldc_I4, (i + 1) * sizeof(long));
            code.Emit(OpCodes.Add);
            code.Emit(OpCodes.Ldobj, parameters[i]);
        }

        // Calli takes the function's address from the top of the stack, above the arguments.
        code.Emit(OpCodes.Ldarg_0);
        code.EmitCalli(OpCodes.Calli, CallingConvention.Cdecl, result, parameters);
        if (result != typeof(void)) code.Emit(OpCodes.Stobj, result);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Thunk>();
    }
}
