using System.Reflection;
using System.Runtime.CompilerServices;
using Glimmerfall.Game;

namespace Glimmerfall.Testing;

/// <summary>
/// Puts every static field of the game back as it is in a new process, so that no class needs a reset of its own. The first
/// use notes the fields and all that they lead to; a reset writes those values back into the same objects, which also empties
/// read-only collections. A static initializer of the game must therefore not need a running world.
/// </summary>
internal static class GameStatics
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly List<Action> Restorers = NoteAll();

    public static Assembly Assembly => typeof(Tools).Assembly;

    public static void Reset() => Restorers.ForEach(restore => restore());

    private static List<Action> NoteAll()
    {
        List<Action> restorers = [];
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        // The bases bring in the closed forms of generic classes, each of which has statics of its own.
        var types = Assembly.GetTypes().SelectMany(WithBases).Distinct().Where(type =>
            type.Assembly == Assembly && !type.ContainsGenericParameters && !type.FullName!.Contains('<', StringComparison.Ordinal));
        foreach (var type in types)
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var field in type.GetFields(Declared | BindingFlags.Static).Where(field => !field.IsLiteral)) NoteField(null, field);
        }

        return restorers;

        void NoteField(object? owner, FieldInfo field)
        {
            var value = field.GetValue(owner);
            if (!(field.IsStatic && field.IsInitOnly)) restorers.Add(() => field.SetValue(owner, value));
            NoteContents(value);
        }

        void NoteContents(object? value)
        {
            if (value is null or Delegate || !IsState(value.GetType()) || !seen.Add(value)) return;
            if (value is Array array)
            {
                var elements = (Array)array.Clone();
                restorers.Add(() => Array.Copy(elements, array, elements.Length));
                foreach (var element in elements) NoteContents(element);
                return;
            }

            foreach (var field in WithBases(value.GetType()).SelectMany(type => type.GetFields(Declared | BindingFlags.Instance)))
            {
                NoteField(value, field);
            }
        }
    }

    private static bool IsState(Type type) => !type.IsEnum
        && (type.IsArray || Repository.IsOurs(type.Assembly) || type == typeof(System.Text.StringBuilder)
            || type.Namespace is "System.Collections" or "System.Collections.Generic" or "System.Collections.Concurrent");

    private static IEnumerable<Type> WithBases(Type type) => type.BaseType is { } next ? WithBases(next).Prepend(type) : [type];
}
