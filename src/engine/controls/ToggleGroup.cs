namespace Glimmerfall.Engine;

/// <summary>Of the active toggles that name this group, at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly HashSet<Toggle> _members = [];

    /// <summary>Whether the toggle that is on can be switched off without another coming on.</summary>
    public bool AllowsNone { get; set; }

    internal void Join(Toggle toggle)
    {
        _members.Add(toggle);
        if (toggle.IsOn && Enabled) SwitchOffOthers(toggle);
    }

    internal void Leave(Toggle toggle) => _members.Remove(toggle);

    internal bool DependsOn(Toggle toggle) => !AllowsNone && !_members.Any(other => other != toggle && other.IsOn);

    internal void SwitchOffOthers(Toggle toggle)
    {
        foreach (var other in _members.ToArray())
        {
            // A listener may have chosen yet another toggle meanwhile.
            if (other != toggle && toggle.IsOn) other.IsOn = false;
        }
    }
}
