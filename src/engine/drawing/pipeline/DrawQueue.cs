/*
 * Fill asks each drawable for its place, sorts those that are shown and has them draw in that
 * order into one reused list. The sorted indices outlive the call, but the placed drawables do
 * not, so Sort first fits the old order to the new count. The returned list is good only until the
 * next Fill.
 */
using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>Sorts what one camera, or the overlay, shows. Last frame's order usually still holds, and then costs one look.</summary>
internal sealed class DrawQueue
{
    private readonly List<(DrawOrder Order, IDrawable Drawable)> _placed = [];
    private readonly List<int> _sorted = [];
    private readonly Comparison<int> _compare;
    private readonly DrawList _list = new();

    public DrawQueue() => _compare = Compare;

    public DrawList Fill(ReadOnlySpan<IDrawable?> drawables, Camera? camera, in DrawView view)
    {
        _list.Begin(camera, view);
        foreach (var drawable in drawables)
        {
            try
            {
                if (drawable?.PlaceIn(camera) is { } order) _placed.Add((order, drawable));
            }
            catch (Exception failure)
            {
                Log.Exception(failure, drawable as EngineObject);
            }
        }

        Sort();
        foreach (var index in _sorted)
        {
            try
            {
                _placed[index].Drawable.Draw(_list);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, _placed[index].Drawable as EngineObject);
            }
        }

        _placed.Clear();
        return _list;
    }

    private void Sort()
    {
        // The indices must be exactly 0 to Count - 1. With fewer drawables some would point past
        // the end, so the order starts anew; with 5 after 3, just 3 and 4 are appended.
        if (_sorted.Count > _placed.Count) _sorted.Clear();
        while (_sorted.Count < _placed.Count) _sorted.Add(_sorted.Count);
        for (var i = 1; i < _sorted.Count; i++)
        {
            if (Compare(_sorted[i - 1], _sorted[i]) < 0) continue;
            _sorted.Sort(_compare);
            return;
        }
    }

    private int Compare(int a, int b)
    {
        var placed = CollectionsMarshal.AsSpan(_placed);
        // List.Sort is not stable, so equals fall back on their index, the order in which they
        // were placed.
        return DrawOrder.Compare(placed[a].Order, placed[b].Order) is not 0 and var order ? order : a - b;
    }
}
