/*
 * Reports a failed engine load, along with the type and name asked for where the caller knows
 * them. The shorter constructors word the message and pass through the primary one.
 */
namespace Nimbra.Exception;

/// <summary>A load of the engine's has produced nothing.</summary>
public sealed class EngineAssetLoadException(string message, string? name, Type? type, System.Exception? inner = null)
    : System.Exception(message, inner)
{
    private readonly Type? asset_type = type;
    private readonly string? asset_name = name;

    /// <summary>
    /// A lone string is the message; only when a Type follows it is it the asset's name.
    /// </summary>
    public EngineAssetLoadException(string message = "Failed to load an asset.", System.Exception? inner = null)
        : this(message, null, null, inner)
    {
    }

    public EngineAssetLoadException(Type type, System.Exception? inner = null)
        : this($"Failed to load {type.FullName}.", null, type, inner)
    {
    }

    public EngineAssetLoadException(string name, Type type, System.Exception? inner = null)
        : this($"Failed to load {type.FullName} with name {name}.", name, type, inner)
    {
    }

    public Type? AssetType => asset_type;

    public string? AssetName => asset_name;
}
