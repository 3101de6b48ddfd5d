namespace Glimmerfall.Engine;

/// <summary>Keeps the root canvases over the screen: early in a frame for a resized window, and again after the cameras have moved.</summary>
internal sealed class Canvases
{
    public Canvases()
    {
        World.Current.On(FramePhase.Input, Fit);
        World.Current.On(FramePhase.Layout, Fit);
        World.Current.On(FramePhase.Layout, Layout.Flush);
    }

    public List<Canvas> Enabled { get; } = [];

    private void Fit()
    {
        for (var i = 0; i < Enabled.Count; i++) Enabled[i].Fit();
    }
}
