namespace Glimmerfall.Game;

/// <summary>A percentage as text and as a bar, which rises by one at a time.</summary>
public abstract class LoadingDisplay : Component
{
    public TextGraphic? loadingText;
    public Image? progressBar;

    private protected const int Full = 100;

    private protected int curProgressValue;

    private protected void CountUp()
    {
        curProgressValue = Math.Min(curProgressValue + 1, Full);
        loadingText.IfAlive()?.Text = curProgressValue + "%";
        progressBar.IfAlive()?.FillAmount = curProgressValue / (float)Full;
    }
}
