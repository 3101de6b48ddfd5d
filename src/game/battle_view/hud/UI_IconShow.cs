namespace Glimmerfall.Game;

/// <summary>One buff icon of one role.</summary>
public sealed class UI_IconShow
{
    public int id;

    /// <summary>Its label has had its turn, or is to count so.</summary>
    public bool ShowOnce;

    /// <summary>It goes as soon as its label has had its turn.</summary>
    public bool ShowToDead;

    /// <summary>A label without a lasting buff: it is neither listed nor reported to the top panel.</summary>
    public bool OnlyShowIcon;

    /// <summary>Shown together with the label.</summary>
    public UI_Data? Data;

    /// <summary>The label. A world boss's icons have none.</summary>
    public MeshText? Text;

    public int TopIconIndex;
    public string IconName = "";
    public int BuffTurn;
    public string? _BuffName;

    /// <summary>The top panel has it under <see cref="TopIconIndex"/>.</summary>
    internal bool IsReported { get; set; }
}
