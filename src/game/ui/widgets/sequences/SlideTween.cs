using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>Fills a bar from one amount to another, while a text counts down what is still missing to <see cref="Max"/>.</summary>
public sealed class SlideTween : Component
{
    public TextGraphic? TextGrow;
    public Image? ImgFill;
    public int From, To, Max, Min;

    /// <summary>Seconds that the slide takes.</summary>
    public float Speed;

    private int FLen, FFrom, FTo, FMax, FMin, Len;

    /// <summary>Seconds since the start.</summary>
    private float Dis;

    private bool Begin;

    public void Play(int pFrom, int pTo, int pMin, int pMax, float pSpeed)
    {
        SceneObject.SetActive(true);
        (From, To, Min, Max, Speed) = (pFrom, pTo, pMin, pMax, pSpeed);
        Replay();
    }

    public void Replay()
    {
        (FLen, FMax, FMin) = (Max - Min, Math.Min(Max, To), Math.Max(Min, From));
        (FFrom, FTo, Len) = (FMin - Min, FMax - Min, FMax - FMin);
        (Dis, Begin) = (0, true);
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (!Begin) return;
        Dis += Clock.Delta;
        if (Dis > Speed || Speed == 0)
        {
            Begin = false;
            Show(FTo, Max - FMax);
            return;
        }

        var gained = Dis / Speed * Len;
        Show(gained + FFrom, Max - (int)MathF.Ceiling(gained) - FMin);
    }

    private void Show(float filled, int missing)
    {
        ImgFill.IfAlive()?.FillAmount = FLen == 0 ? 1 : filled / FLen;
        TextGrow.IfAlive()?.Text = missing.ToString(CultureInfo.InvariantCulture);
    }
}
