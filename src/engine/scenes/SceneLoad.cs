namespace Glimmerfall.Engine;

/// <summary>A load or an unload, which moves on at the start of each frame.</summary>
public abstract class SceneChange : Operation
{
    internal abstract void Advance();
}

/// <summary>A load reaches <see cref="ReadyProgress"/> in one frame, and ends in a later one in which activation is allowed.</summary>
public sealed class SceneLoad : SceneChange
{
    public const float ReadyProgress = 0.9f;

    private readonly SceneAsset _asset;
    private readonly SceneMode _mode;

    internal SceneLoad(SceneAsset asset, SceneMode mode) => (_asset, _mode) = (asset, mode);

    public bool AllowActivation { get; set; } = true;

    /// <summary>Set once the load has ended. By then the scene's components have woken, but not started.</summary>
    public Scene? Scene { get; private set; }

    internal void Hurry() => Progress = ReadyProgress;

    internal override void Advance()
    {
        if (Progress < ReadyProgress)
        {
            Progress = ReadyProgress;
        }
        else if (AllowActivation)
        {
            try
            {
                Scene = World.Current.Scenes.Open(_asset, _mode);
            }
            catch (Exception failure)
            {
                Fail(failure.Message);
                throw;
            }

            Succeed();
        }
    }
}

internal sealed class SceneUnload(Scene scene) : SceneChange
{
    internal override void Advance()
    {
        World.Current.Scenes.Close(scene);
        Succeed();
    }
}
