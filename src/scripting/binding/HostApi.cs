using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

/// <summary>What scripts may reach: the classes of some assemblies, and of the runtime only collections and a few kinds of value.</summary>
public sealed class HostApi
{
    private static readonly Type[] NamedValues = [typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion)];
    private static readonly Type[] OtherValues = [typeof(Matrix4x4), typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan)];
    private static readonly ConcurrentDictionary<Assembly, Contents> KnownContents = new();

    private readonly List<(Assembly Assembly, Contents Contents, bool ShowsPrivate)> _assemblies = [];

    /// <summary>Offers all classes of an assembly by their simple names. Of two classes with one name, the one added later counts.</summary>
    public HostApi Add(Assembly assembly, bool withPrivateMembers)
    {
        _assemblies.Insert(0, (assembly, KnownContents.GetOrAdd(assembly, Contents.Of), withPrivateMembers));
        return this;
    }

    internal IEnumerable<string> ClassNames => _assemblies.SelectMany(entry => entry.Contents.Classes.Keys);

    /// <summary>Every class offered, the one that a script gets by a name before the others of that name.</summary>
    public IEnumerable<Type> Classes => _assemblies.SelectMany(entry => entry.Contents.Offered);

    internal Type? Find(string name)
    {
        foreach (var entry in _assemblies)
        {
            if (entry.Contents.Classes.TryGetValue(name, out var type)) return type;
        }

        // A class that another of its name hides is there under its full name.
        return FindValue(name) ?? (name.Contains('.') ? Classes.FirstOrDefault(type => type.FullName == name) : null);
    }

    /// <summary>The extension methods, or the accessors of extension properties, that an object of the type has under a name.</summary>
    internal IEnumerable<MethodInfo> Extensions(Type type, string name) => _assemblies
        .SelectMany(entry => entry.Contents.Extensions[name].Where(method => method.IsPublic || entry.ShowsPrivate))
        .Select(method => method.GetParameters()[0].ParameterType.IsGenericParameter ? Overload.TryClose(method, [type]) : method)
        .OfType<MethodInfo>()
        .Where(method => Parameter.ValueTypeOf(method.GetParameters()[0]) is var self
            && (type.IsValueType ? self == type : self.IsAssignableFrom(type)));

    /// <summary>The names under which some extension method or accessor is known, for telling a misspelling.</summary>
    internal IEnumerable<string> ExtensionNames => _assemblies.SelectMany(entry => entry.Contents.Extensions.Select(group => group.Key));

    internal bool Shows(MemberInfo member)
    {
        var owner = member.DeclaringType!;
        var isPublic = member is FieldInfo { IsPublic: true } or MethodBase { IsPublic: true } or Type { IsNestedPublic: true };
        if (member.IsDefined(typeof(HiddenFromScriptsAttribute))) return false;
        if (owner.IsSubclassOf(typeof(Delegate))) return member.Name == nameof(Action.Invoke);
        if (_assemblies.Find(entry => entry.Assembly == owner.Assembly) is { Assembly: not null } own && !owner.IsArray)
            return isPublic || own.ShowsPrivate;

        if (!isPublic || member.Name.Contains("Unsafe", StringComparison.Ordinal)) return false;
        if (owner == typeof(object)) return member is MethodInfo { IsStatic: false };
        if (owner == typeof(Array)) return member.Name is "get_Length" or "get_Rank" or nameof(Array.GetLength);
        return owner.IsArray || owner.IsEnum || NamedValues.Contains(owner) || OtherValues.Contains(owner)
            || (owner.IsValueType && owner.IsAssignableTo(typeof(ITuple)))
            || owner.Namespace is "System.Collections" or "System.Collections.Generic" or "System.Collections.ObjectModel"
                or "System.Collections.Concurrent";
    }

    private static Type? FindValue(string name) => Array.Find(NamedValues, type => type.Name == name);

    private sealed record Contents(Type[] Offered, Dictionary<string, Type> Classes, ILookup<string, MethodInfo> Extensions)
    {
        public static Contents Of(Assembly assembly)
        {
            List<Type> types = [.. assembly.GetTypes().Where(type => type is { IsNested: false, IsGenericType: false, Namespace: not null })];
            Type[] offered = [.. types.OrderBy(type => type.Namespace!.Length)];
            var classes = offered.DistinctBy(type => type.Name).ToDictionary(type => type.Name);
            var extensions = types.Where(type => type.IsDefined(typeof(ExtensionAttribute)))
                .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                .Where(IsExtension);
            return new Contents(offered, classes, extensions.ToLookup(method => method.Name));
        }

        private static bool IsExtension(MethodInfo method) => method.IsDefined(typeof(ExtensionAttribute))
            || (method.Name.StartsWith("get_", StringComparison.Ordinal) && method.GetParameters().Length == 1)
            || (method.Name.StartsWith("set_", StringComparison.Ordinal) && method.GetParameters().Length == 2);
    }
}
