using System.Reflection;

namespace Glimmerfall.Engine;

/// <summary>
/// Values that another runtime lends to components, such as a script's functions, and frees only once no component holds them.
/// A destroyed component lets go of those in its fields whether or not it ever woke: one that never woke has no last callback
/// in which to do so, and a lent value that holds the component's screen would otherwise keep both alive across the two heaps.
/// </summary>
public static class LentValues
{
    private static readonly Lock Guard = new();
    private static (Type Kind, Func<object, bool> IsLent)[] s_lenders = [];

    /// <summary>Counts the lenders, so that a class's fields are looked over again when one joins.</summary>
    internal static int Version => s_lenders.Length;

    /// <summary>
    /// Fields of <paramref name="kind"/>, of a delegate type or of <see cref="object"/> are let go of when <paramref name="isLent"/>
    /// holds for their value. Recognising a lender twice is harmless.
    /// </summary>
    public static void Recognise(Type kind, Func<object, bool> isLent)
    {
        lock (Guard)
        {
            if (s_lenders.Any(lender => lender.Kind == kind)) return;
            s_lenders = [.. s_lenders, (kind, isLent)];
        }
    }

    /// <summary>The fields of a component class that may hold a lent value, its base classes' included.</summary>
    internal static FieldInfo[] FieldsOf(Type type)
    {
        List<FieldInfo> fields = [];
        for (var declaring = type; declaring is not null && declaring != typeof(Component); declaring = declaring.BaseType)
        {
            fields.AddRange(declaring
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(field => !field.IsInitOnly && MayHold(field.FieldType)));
        }

        return [.. fields];
    }

    internal static void Release(Component component, FieldInfo[] fields)
    {
        foreach (var field in fields)
        {
            if (field.GetValue(component) is { } value && IsLent(value)) field.SetValue(component, null);
        }
    }

    private static bool MayHold(Type type) =>
        type == typeof(object) || type.IsAssignableTo(typeof(Delegate)) || s_lenders.Any(lender => type.IsAssignableTo(lender.Kind));

    private static bool IsLent(object value) => s_lenders.Any(lender => lender.IsLent(value));
}
