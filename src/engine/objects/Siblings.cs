namespace Glimmerfall.Engine;

/// <summary>
/// The ordered children of a transform, or the roots of a scene. They are linked through the transforms, so adding and
/// removing cost the same among ten thousand as among ten; the array behind indexes is rebuilt only when one is asked for.
/// </summary>
internal sealed class Siblings(Transform? parent, Scene? scene)
{
    private List<Transform>? _indexed;

    public Transform? Parent => parent;

    public Scene? Scene => scene;

    public Transform? First { get; private set; }

    public Transform? Last { get; private set; }

    public int Count { get; private set; }

    public Transform this[int index] => index == 0 ? First! : index == Count - 1 ? Last! : IndexedUpTo(index)[index];

    public int IndexOf(Transform member) => IsIndexed(member) ? member.KnownIndex : IndexedUpTo(Count - 1).IndexOf(member);

    /// <summary>Puts the newcomer in front of <paramref name="next"/>, or last.</summary>
    public void Add(Transform member, Transform? next = null)
    {
        if (next is not null) ForgetIndexesFrom(next);
        var previous = next is null ? Last : next.PreviousSibling;
        member.Among = this;
        Link(previous, member);
        Link(member, next);
        Count++;
    }

    public void Remove(Transform member)
    {
        ForgetIndexesFrom(member);
        Link(member.PreviousSibling, member.NextSibling);
        (member.Among, member.PreviousSibling, member.NextSibling) = (null, null, null);
        Count--;
    }

    private void Link(Transform? left, Transform? right)
    {
        if (left is null) First = right;
        else left.NextSibling = right;

        if (right is null) Last = left;
        else right.PreviousSibling = left;
    }

    private bool IsIndexed(Transform member) => member.KnownIndex < _indexed?.Count && _indexed[member.KnownIndex] == member;

    private void ForgetIndexesFrom(Transform member)
    {
        if (IsIndexed(member)) _indexed!.RemoveRange(member.KnownIndex, _indexed.Count - member.KnownIndex);
    }

    private List<Transform> IndexedUpTo(int index)
    {
        _indexed ??= [];
        while (_indexed.Count <= index)
        {
            var next = _indexed.Count == 0 ? First! : _indexed[^1].NextSibling!;
            next.KnownIndex = _indexed.Count;
            _indexed.Add(next);
        }

        return _indexed;
    }
}
