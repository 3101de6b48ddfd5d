using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Glimmerfall.Engine;

/// <summary>A value of a YAML file that knows where it stands. Asking it for what it is not raises a <see cref="ContentException"/>.</summary>
public sealed class DataNode
{
    private const int DeepestNesting = 128;

    /// <summary>Counted with every alias written out, which a small hostile file could make endless.</summary>
    private const long MostValues = 5_000_000;

    private readonly string _file;
    private readonly int _line;
    private readonly string _field;
    private string? _text;
    private List<DataNode>? _items;
    private OrderedDictionary<string, DataNode>? _entries;
    private long _size = 1;

    private DataNode(string file, int line, string field) => (_file, _line, _field) = (file, line, field);

    /// <summary>Nothing was written, or "null" or "~". Such a node counts as an empty list and as an empty mapping.</summary>
    public bool IsNull => !IsText && !IsList && !IsMapping;

    public bool IsText => _text is not null;

    public bool IsList => _items is not null;

    public bool IsMapping => _entries is not null;

    /// <summary>A single value, spelt as in the file.</summary>
    public string Text => _text ?? throw Mistake("a single value is expected");

    public IReadOnlyList<DataNode> Items => _items ?? (IsNull ? [] : throw Mistake("a list is expected"));

    /// <summary>In the order of the file.</summary>
    public IReadOnlyList<KeyValuePair<string, DataNode>> Entries => _entries ?? (IsNull ? [] : throw Mistake("a mapping is expected"));

    public DataNode this[string key] => Find(key) ?? throw Mistake($"'{key}' is missing");

    /// <summary>Reads one document. Anchors, aliases and the merge key work; tags are ignored.</summary>
    public static DataNode Parse(string yaml, string file)
    {
        var parser = new Parser(new StringReader(yaml));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _)) return new DataNode(file, 1, "");
            var root = Read(parser, new DataNode(file, (int)parser.Current!.Start.Line, ""), [], 0);
            parser.Consume<DocumentEnd>();
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException failure)
        {
            throw new ContentException(file, (int)failure.Start.Line, "", failure.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner reports some unclosed brackets this way.
            throw new ContentException(file, (int)(parser.Current?.End.Line ?? 1), "", "this is not well-formed YAML");
        }
    }

    public DataNode? Find(string key) => Entries.Count == 0 ? null : _entries!.GetValueOrDefault(key);

    /// <summary>Refuses a mapping with any other key, so that a misspelt field is not passed over.</summary>
    public void AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key)) throw value.Mistake($"there is no such field here, only {string.Join(", ", keys)}");
        }
    }

    /// <summary>Null when the key is absent or has no value.</summary>
    public string? FindText(string key) => Find(key) is { IsNull: false } value ? value.Text : null;

    public ContentException Mistake(string problem) => new(_file, _line, _field, problem);

    private static DataNode Read(IParser parser, DataNode node, Dictionary<AnchorName, DataNode> anchors, int depth)
    {
        if (depth > DeepestNesting) throw node.Mistake("this is nested too deeply");
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value) ?? throw node.Mistake($"there is no anchor '{alias.Value}'");

        var start = parser.Consume<NodeEvent>();
        if (start is Scalar scalar)
        {
            node._text = scalar is { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } ? null : scalar.Value;
        }
        else if (start is SequenceStart)
        {
            node._items = [];
            while (!parser.TryConsume<SequenceEnd>(out _)) node._items.Add(ReadPart(parser.Current!.Start, node._field));
        }
        else
        {
            node._entries = [];
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var key = parser.Consume<Scalar>();
                var value = ReadPart(key.Start, key.Value);
                if (!node._entries.TryAdd(key.Value, value)) throw value.Mistake("this is given twice");
            }

            node.Merge();
        }

        if (!start.Anchor.IsEmpty) anchors[start.Anchor] = node;
        return node;

        DataNode ReadPart(Mark at, string field)
        {
            var part = Read(parser, new DataNode(node._file, (int)at.Line, field), anchors, depth + 1);
            node._size += part._size;
            return node._size <= MostValues ? part : throw node.Mistake("this holds too many values");
        }
    }

    private void Merge()
    {
        if (!_entries!.Remove("<<", out var merged)) return;
        var place = 0;
        foreach (var (key, value) in merged.Entries)
        {
            if (!_entries.ContainsKey(key)) _entries.Insert(place++, key, value);
        }
    }
}
