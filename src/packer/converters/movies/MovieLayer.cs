/*
 * Holds the picture and movement of one layer and draws it at a given time. Read runs once for
 * each script that names the layer, and replaces only the fields it finds there. Those runs must
 * come before the first Draw, which caches the picture. Movements are kept as functions of time
 * that Draw evaluates for each frame, and Dispose releases the cached images.
 */
using System.Numerics;
using SkiaSharp;

namespace Glimmerfall.Packer;

/// <summary>A picture, or without one a wash of colour, and how it moves through a movie.</summary>
internal sealed class MovieLayer : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SourceFile? _source;
    private SKImage? _picture;
    private SKImage? _tinted;
    private SKColor _tint;
    private Vector2? _pivot;
    private bool _isAdditive;
    private Func<float, Vector2> _at = _ => Vector2.Zero;
    private Func<float, Vector2> _scale = _ => Vector2.One;
    private Func<float, float> _turn = _ => 0;
    private Func<float, float> _alpha = _ => 1;
    private Func<float, Color> _color = _ => Color.White;

    /// <summary>Changes only what the node names.</summary>
    public void Read(DataNode node, SourceFile source)
    {
        node.AllowOnly("picture", "pivot", "additive", "at", "scale", "turn", "alpha", "color");
        var reader = new DataReader();
        // The path counts from the folder of the script that names it, not from that of a script
        // extending it.
        if (node.Find("picture") is { } picture) _source = source.Include(picture.Text, picture);
        if (node.Find("pivot") is { } pivot) _pivot = reader.Read<Vector2>(pivot);
        if (node.Find("additive") is { } additive) _isAdditive = reader.Read<bool>(additive);
        _at = Keyed("at", _at, Vector2.Lerp);
        _scale = Keyed("scale", _scale, Vector2.Lerp);
        _turn = Keyed("turn", _turn, float.Lerp);
        _alpha = Keyed("alpha", _alpha, float.Lerp);
        _color = Keyed("color", _color, Color.Lerp);

        Func<float, T> Keyed<T>(string field, Func<float, T> otherwise, Func<T, T, float, T> mix)
        {
            if (node.Find(field) is not { } keys) return otherwise;
            var times = KeyTimes.Read(keys, out var nodes);
            // The values are read now, so that a mistake in one is raised before any frame is
            // drawn.
            var values = Array.ConvertAll(nodes, reader.Read<T>);
            return time =>
            {
                var (from, to, share) = times.Locate(time);
                // Values of 2 and 6 with a share of 0.25 give 3.
                return mix(values[from], values[to], share);
            };
        }
    }

    /// <param name="canvas">With its origin in the middle of the frame, in units of length.</param>
    /// <param name="density">Pixels of the film for each unit, at which pictures are drawn.</param>
    public void Draw(SKCanvas canvas, float time, float density)
    {
        var color = _color(time);
        var alpha = Math.Clamp(color.A * _alpha(time), 0, 1);
        if (alpha == 0) return;

        var tint = new SKColorF(color.R, color.G, color.B);
        using var paint = new SKPaint { ColorF = tint.WithAlpha(alpha), BlendMode = _isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
        if (_source is null)
        {
            // A wash fills the whole canvas, so place, scale, turn and pivot have no effect on it.
            canvas.DrawPaint(paint);
            return;
        }

        // The picture keeps the density of the call that first draws it, so later calls must pass
        // the same one. A paint's colour does not tint an image, only its alpha counts, so the
        // tint is worked into the picture.
        var picture = Tinted(_picture ??= SvgConverter.Draw(_source, density), (SKColor)tint);
        // The pivot is in units from the upper left corner, and by default the middle: 200 by 100
        // pixels at a density of 2 give (50, 25).
        var (at, scale, pivot) = (_at(time), _scale(time), _pivot ?? new Vector2(picture.Width, picture.Height) / density / 2);
        canvas.Save();
        // These steps act on the picture from last to first: pixels become units, the pivot moves
        // to the origin, and the picture is scaled, turned and put in place around it. Signs are
        // flipped because y points down on the canvas but up in a script, where a positive turn is
        // counter-clockwise.
        canvas.Translate(at.X, -at.Y);
        canvas.RotateDegrees(-_turn(time));
        canvas.Scale(scale.X, scale.Y);
        canvas.Translate(-pivot.X, -pivot.Y);
        canvas.Scale(1 / density);
        canvas.DrawImage(picture, 0, 0, Smooth, paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _tinted?.Dispose();
    }

    /// <summary>Kept while the colour stays, since a picture is drawn several times faster without a colour filter.</summary>
    private SKImage Tinted(SKImage picture, SKColor tint)
    {
        // Both are colours of eight bits a channel, so a smaller change reuses the image.
        if (_tinted is not null && tint == _tint) return _tinted;

        using var surface = SKSurface.Create(picture.Info.WithColorType(SKImageInfo.PlatformColorType));
        // Modulate multiplies, and the tint is opaque, so the picture keeps its own alpha.
        using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, paint);
        _tinted?.Dispose();
        _tint = tint;
        return _tinted = surface.Snapshot();
    }
}
