namespace Glimmerfall.Engine;

/// <summary>A component that plays by itself, but whose clock a timeline's control track can take over.</summary>
public interface ITimeControlled
{
    /// <summary>Shows the state this long after the beginning, and stands there. The time can jump, also backwards.</summary>
    void ControlTime(double seconds);

    /// <summary>Gives the component its own clock back.</summary>
    void ReleaseTime();
}
