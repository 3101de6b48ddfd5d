namespace Glimmerfall.Game;

/// <summary>What an effect is made of; a row's <c>animated_type</c>.</summary>
public enum EffectType
{
    /// <summary>Has no template.</summary>
    DB = 0,

    /// <summary>An ordinary effect: a copy of its template.</summary>
    S3D = 1,

    /// <summary>An EX skill: a movie and a timeline effect.</summary>
    Video = 2,

    /// <summary>An empty object.</summary>
    Null = 3,

    /// <summary>A skeleton's animation.</summary>
    Spine = 4,
}

/// <summary>What ends an effect. The first three end by their own time or with their flight.</summary>
public enum EffectTimeType
{
    Normal = 0,
    Hit = 1,

    /// <summary>For the main target alone: a list that is prepared for another target stops here.</summary>
    Atk = 2,

    /// <summary>Stays until its buff is removed.</summary>
    Buff = 3,

    /// <summary>Comes and goes with one of the attacker's actions.</summary>
    FollowAction = 4,
}

/// <summary>Where an EX effect stands: at the attacker, at the target, or at a given point.</summary>
public enum EffectPlace
{
    own = 1,
    enemy = 2,
    regular = 3,
}

/// <summary>The numbers of a row's <c>trajectory</c>.</summary>
internal enum FlightLine
{
    None = 0,
    Spinning = 1,
    Arc = 2,
    Straight = 3,
    Wave = 4,
}
