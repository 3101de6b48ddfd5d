namespace Glimmerfall.Engine;

/// <summary>How a change is spread over its time. Scripts and content name these by number, so the order is fixed.</summary>
public enum Ease
{
    /// <summary>Stands for <see cref="Easing.Default"/>, as does any number that is not listed here.</summary>
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>The four flashes go there, back and there again.</summary>
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,

    /// <summary>Stays at the start and jumps at the end; for keys.</summary>
    Step,
}
