namespace Glimmerfall.Engine;

/// <summary>The places in a frame where a system can take a turn, in their order. <see cref="World.Step"/> shows what lies between.</summary>
public enum FramePhase
{
    /// <summary>The devices' state for this frame is settled.</summary>
    Input,

    /// <summary>Loads and requests report their progress and their end.</summary>
    Loading,

    /// <summary>Once for each physics step, after the components'.</summary>
    PhysicsStep,

    /// <summary>Pointer and key events reach their handlers.</summary>
    Events,

    /// <summary>Right after the components' frame steps.</summary>
    Dispatch,
    Tweens,
    Timelines,

    /// <summary>Animators and skeletons.</summary>
    Animation,

    /// <summary>After the components' after-frame steps: whatever follows or faces something else.</summary>
    Cameras,

    /// <summary>Particles, trails and movies.</summary>
    Effects,
    Layout,
    Render,
    Audio,
}
