namespace Glimmerfall.Game;

/// <summary>A bond between roles, for the scripts' own use.</summary>
public sealed class Ffetters
{
    public int Id;
    public int Eenergy;
    public int Eenergy_cout;
    public float Eenergy_Overflow = 0.25f;
    public int type;
    public float Skillvalue;
    public List<CBattleRoleData> Ffetters_Role = [];
}

public sealed class FfettersData;
