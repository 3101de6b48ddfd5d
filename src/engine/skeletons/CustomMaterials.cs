namespace Glimmerfall.Engine;

/// <summary>Draws the world skeleton on its object with other materials for a while, as for the flash of a hit.</summary>
public sealed class CustomMaterials : Component
{
    public List<MaterialOverride> Overrides { get; set; } = [];

    /// <summary>Gives the first override's replacement the main texture of its source.</summary>
    public void SetMaterial()
    {
        if (Overrides is not [{ Replacement: { } replacement } first, ..] || GetComponent<WorldSkeleton>() is not { } skeleton) return;

        // On a copy, since figures with different sheets share one replacement and are hit at the same time.
        if (replacement.Owner != skeleton) first.Replacement = replacement = new Material(replacement) { Owner = skeleton };
        replacement.MainTexture = first.Source?.MainTexture ?? skeleton.Skeleton.Data.Sheet;
    }

    /// <summary>Switches the first override on or off.</summary>
    public void SwitchMaterial(bool on)
    {
        if (Overrides is [var first, ..]) first.IsOn = on;
    }

    internal Material? ReplacementOf(Material? own)
    {
        if (!Enabled) return null;
        foreach (var entry in Overrides)
        {
            if (entry.IsOn && (entry.Source is null || entry.Source == own)) return entry.Replacement.IfAlive();
        }

        return null;
    }
}

[Setting]
public sealed class MaterialOverride
{
    /// <summary>Null for whichever material the skeleton has.</summary>
    public Material? Source { get; set; }

    public Material? Replacement { get; set; }

    public bool IsOn { get; set; }
}
