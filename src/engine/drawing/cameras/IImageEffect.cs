namespace Glimmerfall.Engine;

/// <summary>For a component beside a camera: while enabled, it reworks each finished picture. Several run in their order on the object.</summary>
public interface IImageEffect
{
    /// <summary>Must fill the destination, usually by <see cref="Graphics.Copy"/>.</summary>
    void OnPicture(RenderTexture source, RenderTexture destination);
}

/// <summary>For a component beside a camera: while enabled, it has a turn before each picture.</summary>
public interface IBeforeDraw
{
    void OnBeforeDraw();
}
