/*
 * Merges an SVG and the SVGs that it links to, directly or through others, into one tree. Load
 * reads the first file; Read rewrites its ids and references, and Follow, called for each href,
 * reads a linked file when it is first met. They share _files, with the prefix and ids of each
 * file read so far, and _included, whose roots Load adds to the first as definitions.
 */
using System.Xml;
using System.Xml.Linq;

namespace Glimmerfall.Packer;

/// <summary>An SVG together with the other SVGs that its links name, as in href="_figure.svg#head".</summary>
internal sealed class SvgDocument
{
    private readonly Dictionary<string, (string Prefix, HashSet<string> Ids)> _files = [];
    private readonly List<XElement> _included = [];

    /// <summary>A root that stands alone: the other files have become definitions, with their ids kept apart by prefixes.</summary>
    public static XElement Load(SourceFile source)
    {
        var document = new SvgDocument();
        var root = document.Read(source);
        var definitions = root.Name.Namespace + "defs";
        // Only the children are taken over; attributes of an included root, such as a fill, do not
        // come along.
        root.Add(document._included.Select(other => new XElement(definitions, other.Elements())));
        return root;
    }

    public static int LineOf(IXmlLineInfo node) => node.LineNumber;

    private static XElement Parse(SourceFile source)
    {
        try
        {
            return XDocument.Parse(source.Text, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException failure)
        {
            throw new ContentException(source.Path, failure.LineNumber, "", failure.Message);
        }
    }

    private XElement Read(SourceFile source)
    {
        var root = Parse(source);
        var prefix = _files.Count == 0 ? "" : FormattableString.Invariant($"file{_files.Count}-");
        // Entered before links are followed, so that files that link to each other are not read
        // again and again. The ids are kept as written, without the prefix, because links name
        // them so; the root's own id is not among them.
        _files[source.Path] = (prefix, [.. root.Descendants().Attributes("id").Select(id => id.Value)]);

        foreach (var attribute in root.Descendants().Attributes())
        {
            attribute.Value = attribute.Name.LocalName switch
            {
                "id" => prefix + attribute.Value,
                "href" => Follow(attribute, source),
                _ => attribute.Value.Replace("url(#", "url(#" + prefix, StringComparison.Ordinal),
            };
        }

        return root;
    }

    private string Follow(XAttribute link, SourceFile source)
    {
        // Links without exactly one '#', or with a scheme such as "data:", stay as they are.
        if (link.Value.Split('#') is not [var path, var id] || path.Contains(':')) return link.Value;

        var target = path.Length == 0 ? source : source.Include(path);
        if (!_files.ContainsKey(target.Path)) _included.Add(Read(target));
        var (prefix, ids) = _files[target.Path];
        // With "_figure.svg" as the second file read, "_figure.svg#head" becomes "#file1-head".
        return ids.Contains(id) ? $"#{prefix}{id}" : throw new ContentException(source.Path, LineOf(link), "href", $"nothing has the id '{id}'");
    }
}
