using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>Everything that shows, in the order of its coming. Leaving makes a gap, and gaps are closed many at a time.</summary>
internal sealed class Drawables
{
    private readonly List<IDrawable?> _all = [];
    private readonly Dictionary<IDrawable, int> _places = new(ReferenceEqualityComparer.Instance);

    public ReadOnlySpan<IDrawable?> All => CollectionsMarshal.AsSpan(_all);

    public void Add(IDrawable drawable)
    {
        if (_all.Count > 2 * _places.Count) CloseGaps();
        if (_places.TryAdd(drawable, _all.Count)) _all.Add(drawable);
    }

    public void Remove(IDrawable drawable)
    {
        if (_places.Remove(drawable, out var place)) _all[place] = null;
    }

    private void CloseGaps()
    {
        _all.RemoveAll(static drawable => drawable is null);
        for (var i = 0; i < _all.Count; i++) _places[_all[i]!] = i;
    }
}
