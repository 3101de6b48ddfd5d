namespace Glimmerfall.Game;

/// <summary>How a role chooses the main target of its attack. With any other number it chooses nobody.</summary>
internal enum TargetMode
{
    Front = 1,

    /// <summary>The one behind the front-most.</summary>
    Second = 2,

    Back = 3,

    /// <summary>The ally who acts next.</summary>
    NextAlly = 4,

    RandomEnemy = 5,
    RandomAlly = 6,
}
