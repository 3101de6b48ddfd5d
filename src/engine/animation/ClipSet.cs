/*
 * Keeps clips in a fixed order, so that they can be reached by name or by index.
 * AnimatorController uses the indices as its state numbers, and ClipPlayer plays index 0 when no
 * name is given.
 */
namespace Glimmerfall.Engine;

/// <summary>Clips by name, in the order of the file.</summary>
public sealed class ClipSet : IReadable<ClipSet>, IShared
{
    public static readonly ClipSet Empty = new([]);

    private readonly OrderedDictionary<string, AnimationClip> _clips;

    private ClipSet(OrderedDictionary<string, AnimationClip> clips) => _clips = clips;

    public int Count => _clips.Count;

    public IReadOnlyList<string> Names => _clips.Keys;

    public AnimationClip this[int index] => _clips.GetAt(index).Value;

    public static ClipSet Read(DataNode node, DataReader reader) => Read(node, reader, []);

    /// <summary>-1 for an unknown name.</summary>
    public int IndexOf(string name) => _clips.IndexOf(name);

    /// <summary>
    /// The holder's fields are keys that the set's owner reads itself from the same mapping, such
    /// as a state's "when".
    /// </summary>
    internal static ClipSet Read(DataNode node, DataReader reader, string[] holderFields) =>
        new(new(node.Entries.Select(entry => KeyValuePair.Create(entry.Key, AnimationClip.Read(entry.Value, reader, holderFields)))));
}
