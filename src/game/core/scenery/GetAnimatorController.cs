namespace Glimmerfall.Game;

/// <summary>Lets the scripts give an animator one of several controllers.</summary>
public sealed class GetAnimatorController : Component
{
    public Animator m_Animator = null!;
    public List<AnimatorController> Controllers = [];

    /// <param name="name">An index into <see cref="Controllers"/>; any other number does nothing.</param>
    public void Play(int name)
    {
        if (name < 0 || name >= Controllers.Count) return;
        m_Animator.Controller = Controllers[name];
        m_Animator.Rebind();
    }
}
