namespace Glimmerfall.Game;

// A firepower role charges for one turn and attacks in the next.
public sealed partial class CBattleRoleData
{
    /// <summary>True while the role has yet to spend a turn charging.</summary>
    public bool IsCharged = true;

    internal bool IsAboutToCharge => IsFirepower && IsCharged;

    /// <summary>Begins the role's turn. Returns true when it loses that turn, to a stun or to charging.</summary>
    public bool Xulilens()
    {
        if (m_Vertigo)
        {
            LoseTurnToStun();
            return true;
        }

        if (!IsFirepower) return false;
        if (IsCharged)
        {
            SetIsChargedFalse(ShowEff: true);
            return true;
        }

        EndChargeLook();
        SetIsChargedTrue();
        return false;
    }

    /// <summary>Whether the role's head in the turn order is masked, because it will only charge.</summary>
    public bool UIheadMask()
    {
        ThisTurnAtk = !IsAboutToCharge;
        return IsAboutToCharge;
    }

    internal void SetChargedOver() => SetIsChargedFalse(ShowEff: false);

    internal void SetChargedRelieve() => SetIsChargedTrue();

    private void SetIsChargedFalse(bool ShowEff)
    {
        IsCharged = false;
        ShowCharging(ShowEff);
    }

    private void SetIsChargedTrue()
    {
        IsCharged = true;
        ShowCharged();
    }

    // The view shows these steps; a data-only battle has none.
    partial void LoseTurnToStun();

    partial void EndChargeLook();

    partial void ShowCharging(bool ShowEff);

    partial void ShowCharged();
}
