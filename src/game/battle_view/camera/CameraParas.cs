/*
 * Holds the blend times in an asset that is loaded on first use, shared by later readers, and
 * loaded again once the kept instance is no longer alive.
 */
namespace Glimmerfall.Game;

/// <summary>Blend times of the virtual cameras, in seconds.</summary>
public sealed class CameraParas : DataAsset
{
    private static CameraParas? _instance;

    public float timeToCharacter = 1;
    public float timeToEnemy = 0.3f;
    public float timeToDefault = 0.3f;
    public float timeStayOnCharacter = 0.3f;

    public static CameraParas? Instance
    {
        get
        {
            // A failed load is kept as null, so the next read tries again.
            _instance = _instance.IfAlive() ?? BuiltIns.Load<CameraParas>(nameof(CameraParas));
            if (_instance is null) DebugEx.LogError("The camera settings \"CameraParas\" were not found.");
            return _instance;
        }
    }
}
