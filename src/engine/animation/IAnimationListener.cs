namespace Glimmerfall.Engine;

/// <summary>A component that must react when a clip writes its fields, which goes past any setter.</summary>
public interface IAnimationListener
{
    /// <summary>Once for each pose that has written to this component, after all of that pose.</summary>
    void OnAnimated();
}
