/*
 * Gives the library's errors a common base type, so that one catch clause covers them, and a
 * common prefix. Each derived class only words its message.
 */
namespace Nimbra.Exception;

/// <summary>The base of the asset library's own errors.</summary>
public class NimbraException(string text) : System.Exception(Prefix + text)
{
    /// <summary>
    /// NimbraEncoder puts it before its log lines too.
    /// </summary>
    internal const string Prefix = "<b>[Nimbra]</b> ";
}

public sealed class AssetNotFoundException(string addressOrGuid) : NimbraException(addressOrGuid + " not found in manifest.");

public sealed class SettingsNotFoundException() : NimbraException($"Nimbra settings for {App.Platform} not found");

public sealed class ProfileNotFoundException() : NimbraException("Nimbra settings not found.");

/// <summary>
/// Thrown when a scene load meets an entry whose IsScene is false; the next class is its mirror.
/// </summary>
public sealed class LoadAssetAsSceneException(string address)
    : NimbraException(address + " is a asset. Cannot be load as a scene. Please use Load/LoadAsync method to load asset.");

public sealed class LoadSceneAsAssetException(string address)
    : NimbraException(address + " is a scene. Cannot be load as an asset. Please use LoadAsScene method to load scene.");
