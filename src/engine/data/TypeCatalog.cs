using System.Reflection;

namespace Glimmerfall.Engine;

/// <summary>The component and data-asset classes that content can name, by their simple names.</summary>
public sealed class TypeCatalog
{
    private readonly Dictionary<string, Type> _types = [];

    /// <summary>Takes the engine's classes and then those of the assemblies; of two with one name, the later counts.</summary>
    public TypeCatalog(params IEnumerable<Assembly> assemblies)
    {
        foreach (var type in assemblies.Prepend(typeof(TypeCatalog).Assembly).SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.IsSubclassOf(typeof(EngineObject)) && !type.IsAbstract && !type.IsGenericType) _types[type.Name] = type;
        }
    }

    public Type? FindComponent(string name) => Find(name, typeof(Component));

    public Type? Find(string name, Type kind) => _types.GetValueOrDefault(name) is { } type && type.IsAssignableTo(kind) ? type : null;
}
