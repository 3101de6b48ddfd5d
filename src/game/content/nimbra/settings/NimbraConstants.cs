/*
 * Holds folder names and profile locations; each resource path is its asset path below the
 * Resources folder without the ending, the form in which NimbraSettings.Load passes the runtime
 * one to BuiltIns.
 */
namespace Nimbra.Settings;

public static class NimbraConstants
{
    public const string EDITOR_DIR_NAME = "EDITOR";
    public const string PACKAGE_DIR_NAME = "PACKAGES";
    public const string RESOURCE_DIR_NAME = "RESOURCES";
    public const string STREAMING_ASSETS_DIR_NAME = "ASSETS/STREAMINGASSETS";
    public const string RUNTIME_PROFILE_PATH = "Assets/Src/Nimbra/Resources/Nimbra/RuntimeProfile.asset";
    public const string PIPELINE_PROFILE_PATH = "Assets/Src/Nimbra/Resources/Nimbra/PipelineProfile.asset";
    public const string RUNTIME_PROFILE_RESOURCE_PATH = "Nimbra/RuntimeProfile";
    public const string PIPELINE_PROFILE_RESOURCE_PATH = "Nimbra/PipelineProfile";
}
