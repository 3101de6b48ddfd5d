using Glimmerfall.Game;

namespace Glimmerfall.Packer;

/// <summary>
/// The second stage: loads the assets as the game will, in a world of its own. That finds their mistakes, and shows which
/// other assets each needs. An asset is loaded again only when it or one of those has changed.
/// </summary>
internal sealed class AssetCheck
{
    private readonly IReadOnlyDictionary<string, PackedAsset> _assets;
    private readonly Dictionary<string, HashSet<string>> _directNeeds = [];
    private readonly Stack<string> _loading = [];
    private readonly byte[] _rows = new byte[Texture.LargestSide * 4];
    private string? _complaint;

    private AssetCheck(IReadOnlyDictionary<string, PackedAsset> assets) => _assets = assets;

    public static void Run(IReadOnlyDictionary<string, PackedAsset> assets, PackedAsset settings, BuildCache cache, Mistakes mistakes)
    {
        var check = new AssetCheck(assets);
        WatchedStore[] stores = [new(check, Area.BuiltIn), new(check, Area.Res)];
        var scratch = Directory.CreateTempSubdirectory("glimmerfall-check-").FullName;
        try
        {
            using var world = new World(new WorldOptions
            {
                Settings = AppSettings.Read(settings.SourcePath),
                DataFolder = scratch,
                ShippedFolder = scratch,
                BuiltIns = stores[0],
                Types = new TypeCatalog(typeof(Tools).Assembly),
                Log = entry => check._complaint ??= entry.Level >= LogLevel.Error ? entry.Message : null,
                OpenAddress = _ => { },
            });
            foreach (var store in stores)
            {
                foreach (var asset in store.Assets)
                {
                    mistakes.Collect(asset.SourcePath, () => asset.Needs = cache.GetOrMake(
                        $"check {asset.Name} {asset.Hash}", Digest.OfProgram + settings.Hash, name => assets.GetValueOrDefault(name)?.Hash ?? "",
                        needs => check.Load(asset, store, needs)).Inputs);
                }
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private byte[] Load(PackedAsset asset, WatchedStore store, ISet<string> needs)
    {
        _complaint = null;
        foreach (var format in AssetFormat.All.Where(format => format.Endings.Any(ending => asset.Name.EndsWith(ending, StringComparison.Ordinal))))
        {
            // The game decodes a picture's pixels only when it first draws it, which is too late to say that they are damaged.
            // Decoding it as the device does logs that, and keeps nothing.
            if (store.LoadOrThrow(asset.Path, format.Type) is Texture picture) picture.TakeChangedRows(_rows, Discard.Rows);
        }

        if (_complaint is not null) throw new ContentException(asset.SourcePath, _complaint);
        needs.UnionWith(Graph.Reach([asset.Name], name => _directNeeds.GetValueOrDefault(name) ?? []).Where(name => name != asset.Name));
        return [];
    }

    private sealed class Discard : IRowReceiver
    {
        public static readonly Discard Rows = new();

        public void Receive(int firstRow, int rows, Span<byte> pixels) { }
    }

    /// <summary>Notes who asks for what, and makes mistakes name their source.</summary>
    private sealed class WatchedStore(AssetCheck check, Area area) : AssetStore
    {
        public IEnumerable<PackedAsset> Assets => check._assets.Values.Where(asset => asset.Area == area);

        public override IEnumerable<string> Paths => Assets.Select(asset => asset.Path);

        public override byte[]? Read(string path) => check._assets.GetValueOrDefault(Note(path))?.Bytes;

        public override EngineObject? LoadOrThrow(string path, Type type)
        {
            var name = Note(path);
            check._loading.Push(name);
            try
            {
                return base.LoadOrThrow(path, type);
            }
            catch (ContentException mistake) when (mistake.File == path && check._assets.TryGetValue(name, out var asset))
            {
                throw new ContentException(asset.SourcePath, mistake.Line, mistake.Field, mistake.Problem);
            }
            finally
            {
                check._loading.Pop();
            }
        }

        private string Note(string path)
        {
            if (!path.StartsWith(area.Prefix, StringComparison.Ordinal)) return "";

            var name = area.Folder + path[area.Prefix.Length..];
            if (check._loading.TryPeek(out var asker) && !check._directNeeds.TryAdd(asker, [name])) check._directNeeds[asker].Add(name);
            return name;
        }
    }
}
