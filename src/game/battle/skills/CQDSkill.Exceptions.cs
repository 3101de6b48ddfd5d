namespace Glimmerfall.Game;

// The general rules that a skill is exempt from.
public sealed partial class CQDSkill
{
    /// <summary>The codes, with "@" between them.</summary>
    private string? m_Exception;

    private bool m_ContRemove;
    private bool m_CanSuperposition;
    private bool m_ContImmune;
    private bool m_IgnoreBan;
    private bool m_ContCirt;
    private bool m_BeSureCirt;
    private bool m_IgnoreImmDeBuff;
    private bool m_ContBeCopy;
    private bool m_IgnoreSilence;
    private bool m_ContResetTime;

    // No code sets these two; the scripts may.
    private bool m_ContResurrection;
    public bool ContPlunder;

    public void Analysis_Exception()
    {
        var codes = m_Exception.AsSpan();
        foreach (var code in codes.Split('@'))
        {
            switch (codes[code])
            {
                case "1": m_ContRemove = true; break;        // cannot be dispelled
                case "2": m_CanSuperposition = true; break;  // stacks with itself
                case "3": m_ContImmune = true; break;        // lands despite immunity to buffs or debuffs
                case "4": m_IgnoreBan = true; break;         // lands despite bans on healing and attribute changes
                case "5": m_ContCirt = true; break;          // never crits
                case "6": m_BeSureCirt = true; break;        // always crits
                case "14": m_IgnoreImmDeBuff = true; break;  // lands despite immunity to debuffs
                case "15": m_ContBeCopy = true; break;       // cannot be copied or plundered
                case "16": m_IgnoreSilence = true; break;    // fires while silenced
                case "17": m_ContResetTime = true; break;    // its duration cannot be restored
            }
        }
    }
}
