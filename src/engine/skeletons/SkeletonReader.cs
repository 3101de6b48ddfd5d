/*
 * Applies a parsed skeleton file to a SkeletonAsset, which is either an extension of the one named
 * by "extends" or empty. Read is the way in, and ReadFile then takes the sections in a fixed
 * order, because later ones refer to names from earlier ones. Within a section, an entry with a
 * known name changes that item and one with a new name adds an item; fields left out keep their
 * former value. Bones, slots and pictures refer to each other by list index, so indexes must stay
 * stable throughout. Mistakes are thrown at the node that caused them.
 */
namespace Glimmerfall.Engine;

/// <summary>Reads a skeleton file as changes to the one that it extends, or to an empty skeleton.</summary>
internal sealed partial class SkeletonReader(SkeletonAsset data, DataReader reader)
{
    private const string None = "none";
    private const int MostSlots = 1024;

    public static SkeletonAsset Read(AssetFile file)
    {
        var root = file.ParseYaml();
        var data = root.Find("extends") is { } rig ? file.Reader.Read<SkeletonAsset>(rig).Extend() : new SkeletonAsset();
        new SkeletonReader(data, file.Reader).ReadFile(root);
        // The check waits until everything is read, so a file that extends a rig need not list
        // bones itself.
        return data.Bones.Count > 0 ? data : throw root.Mistake("a skeleton needs a bone");
    }

    /// <summary>
    /// Optional passes over fields it is not asked for, so without this check a misspelt field
    /// would have no effect and no message.
    /// </summary>
    private static void Allow(DataNode node, params string[] fields)
    {
        foreach (var (name, value) in node.Entries)
        {
            if (!fields.Contains(name)) throw value.Mistake($"this is none of {string.Join(", ", fields)}");
        }
    }

    /// <summary>
    /// A negative index means that the name is new. A known item is replaced in its place, because
    /// parents, slots and channels hold its index.
    /// </summary>
    private static void Put<T>(List<T> list, int index, T item)
    {
        if (index < 0) list.Add(item);
        else list[index] = item;
    }

    private void ReadFile(DataNode root)
    {
        Allow(root, "extends", "sheet", "sheetSize", "pixelsPerUnit", "mix", "bones", "slots", "pictures", "skins", "animations");
        data.Sheet = Optional(root, "sheet", data.Sheet);
        data.SheetSize = Optional(root, "sheetSize", data.SheetSize);
        data.PixelsPerUnit = Optional(root, "pixelsPerUnit", data.PixelsPerUnit);
        data.DefaultMix = Optional(root, "mix", data.DefaultMix);
        if (data.PixelsPerUnit <= 0) throw root["pixelsPerUnit"].Mistake("this must be more than 0");
        if (data.SheetSize is { X: <= 0 } or { Y: <= 0 }) throw root["sheetSize"].Mistake("this must be more than 0");

        // Slots look up bones, and animations look up both, so this order must stay.
        foreach (var (name, node) in Section("bones")) ReadBone(name, node);
        foreach (var (name, node) in Section("slots")) ReadSlot(name, node);
        foreach (var (name, node) in Section("animations")) ReadAnimation(name, node);

        // Last, so that a picture which nothing ever shows is known for a slip of the pen.
        if (root.Find("pictures") is { } pictures) ReadSkin(SkeletonAsset.DefaultSkin, pictures);
        foreach (var (name, node) in Section("skins")) ReadSkin(name, node);

        IReadOnlyList<KeyValuePair<string, DataNode>> Section(string name) => root.Find(name)?.Entries ?? [];
    }

    private void ReadBone(string name, DataNode node)
    {
        Allow(node, "parent", "at", "turn", "scale");
        var index = data.FindBone(name);
        var was = index < 0 ? new Bone(name, -1, Vector2.Zero, 0, Vector2.One) : data.Bones[index];
        var parent = node.Find("parent") is { } given ? BoneNamed(given.Text, given) : was.Parent;
        // Keeps every parent at a lower index than its child, which also rules out cycles: bone 2
        // may take 0 or 1 as parent, not 2 or 5. A new bone needs no check, as only bones already
        // in the list can be found.
        if (index >= 0 && parent >= index) throw node["parent"].Mistake("a parent must come before its child");

        Put(data.BoneList, index,
            new Bone(name, parent, Optional(node, "at", was.At), Optional(node, "turn", was.Turn), Optional(node, "scale", was.Scale)));
    }

    private void ReadSlot(string name, DataNode node)
    {
        Allow(node, "bone", "picture", "color", "over", "under");
        var index = data.Slots.FindIndex(slot => slot.Name == name);
        if (index < 0 && data.Slots.Count == MostSlots) throw node.Mistake($"a skeleton has at most {MostSlots} slots");
        var was = index < 0 ? null : data.Slots[index];
        // A new slot that names no bone hangs on the bone of its own name, which must exist then;
        // its picture likewise defaults to its own name.
        var bone = node.Find("bone") is { } given ? BoneNamed(given.Text, given) : was?.Bone ?? BoneNamed(name, node);
        var picture = node.Find("picture") is { } shown ? PictureNamed(shown.Text) : was?.Picture ?? PictureNamed(name);
        Put(data.Slots, index, new Slot(name, bone, picture, Optional(node, "color", was?.Color ?? Color.White)));
        // Order lists slot indexes apart from the slots themselves, so reordering leaves those
        // indexes alone. A new slot starts at the end.
        if (index < 0) data.Order.Add(index = data.Slots.Count - 1);

        if ((node.Find("over") ?? node.Find("under")) is not { } neighbour) return;
        var other = SlotNamed(neighbour.Text, neighbour);
        if (other == index) throw neighbour.Mistake("another slot is expected");
        // The slot is removed before its neighbour is looked up, since the removal can shift the
        // neighbour. Putting 0 over 2 in [0, 1, 2] leaves [1, 2], finds 2 at position 1 and
        // inserts at 2, giving [1, 2, 0]. If both fields are given, "over" wins.
        data.Order.Remove(index);
        data.Order.Insert(data.Order.IndexOf(other) + (node.Find("over") is null ? 0 : 1), index);
    }

    private void ReadSkin(string name, DataNode pictures)
    {
        if (!data.Skins.TryGetValue(name, out var skin)) data.Skins[name] = skin = [];
        foreach (var (picture, node) in pictures.Entries)
        {
            var index = data.PictureNames.IndexOf(picture);
            if (index < 0) throw node.Mistake("no slot and no animation shows a picture of this name");
            // "none" stores a null under the picture's index, so the skin has an entry that says
            // there is nothing to show, unlike a picture it does not mention.
            skin[index] = node is { IsText: true, Text: None } ? null : ReadPicture(node);
        }
    }

    private SlotPicture ReadPicture(DataNode node)
    {
        Allow(node, "rect", "pivot", "at", "turn", "scale");
        var region = reader.Read<Rect>(node["rect"]);
        if (region.Width <= 0 || region.Height <= 0) throw node["rect"].Mistake("the width and the height must be more than 0");

        // The pivot counts from the region's minimum corner and defaults to the middle.
        var pivot = region.Min + Optional(node, "pivot", region.Size / 2);
        // Moves the pivot to the origin and then flips y, so the flip happens about the pivot:
        // with the pivot at (10, 10), the sheet point (10, 4) becomes (0, 6). The picture's own
        // placement follows.
        var upright = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(1, -1);
        return new SlotPicture(region,
            upright * Skeleton.Place(Optional(node, "at", Vector2.Zero), Optional(node, "turn", 0f), Optional(node, "scale", Vector2.One)));
    }

    private T Optional<T>(DataNode node, string field, T otherwise) => node.Find(field) is { } value ? reader.Read<T>(value) : otherwise;

    private int BoneNamed(string name, DataNode at) =>
        data.FindBone(name) is >= 0 and var index ? index : throw at.Mistake($"there is no bone '{name}' before this");

    private int SlotNamed(string name, DataNode at) =>
        data.Slots.FindIndex(slot => slot.Name == name) is >= 0 and var index ? index : throw at.Mistake($"there is no slot '{name}' before this");

    /// <summary>Any name will do: a rig names pictures that only some of its figures have.</summary>
    private int PictureNamed(string name)
    {
        // "none" is never added, so the lookup below gives -1 for it.
        if (name != None && !data.PictureNames.Contains(name)) data.PictureNames.Add(name);
        return data.PictureNames.IndexOf(name);
    }
}
