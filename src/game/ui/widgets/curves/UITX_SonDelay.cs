namespace Glimmerfall.Game;

/// <summary>Shows two companion objects some time after each enabling.</summary>
public sealed class UITX_SonDelay : Component
{
    public SceneObject? sonTX;
    public float sonDelay;
    public SceneObject? relevanceGO;

    /// <summary>Whether disabling hides the companions again.</summary>
    public bool setoffFalse;

    /// <summary>Not read: the companions always start hidden.</summary>
    public bool awakeFalse = true;

    public void TxsonSetTure() => ShowCompanions(true);

    public void TxsonSetFalse() => ShowCompanions(false);

    protected override void OnWake() => TxsonSetFalse();

    protected override void OnEnable() => CallLater(nameof(TxsonSetTure), sonDelay);

    protected override void OnDisable()
    {
        if (setoffFalse) TxsonSetFalse();
        CancelDelayedCalls();
    }

    private void ShowCompanions(bool shown)
    {
        sonTX.IfAlive()?.SetActive(shown);
        relevanceGO.IfAlive()?.SetActive(shown);
    }
}
