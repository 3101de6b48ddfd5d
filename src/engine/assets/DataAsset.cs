namespace Glimmerfall.Engine;

/// <summary>The base of configuration records. Their file is a mapping with one entry: the class's name, and under it the fields.</summary>
public abstract class DataAsset : Asset
{
    internal static DataAsset Read(AssetFile file)
    {
        var root = file.ParseYaml();
        if (root.Entries is not [var (name, fields)]) throw root.Mistake("one class name with its fields is expected");

        var type = World.Current.Options.Types.Find(name, typeof(DataAsset)) ?? throw fields.Mistake("there is no such data asset class");
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        file.Reader.Fill(asset, fields);
        return asset;
    }
}
