/*
 * Picks one source for each asset across the layers, then reads and converts the picks on several
 * threads. Choose settles rivals before Run starts that work, and Convert reuses cached results
 * where it can. A failing file only adds to the shared mistakes and is absent from the result, so
 * the caller must check those before relying on the assets.
 */
using System.Collections.Concurrent;

namespace Glimmerfall.Packer;

/// <summary>The first stage: each source becomes an asset, side by side.</summary>
internal static class Conversion
{
    /// <summary>By name, in ordinal order.</summary>
    public static SortedDictionary<string, PackedAsset> Run(SourceTree tree, BuildCache cache, Mistakes mistakes)
    {
        SortedDictionary<string, PackedAsset> assets = new(StringComparer.Ordinal);
        // Without buffering a thread takes one source at a time, so quick files don't queue behind
        // a slow one.
        var sources = Partitioner.Create(Choose(tree, mistakes), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(sources, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, chosen =>
        {
            var (assetName, (name, file)) = chosen;
            mistakes.Collect(file.FullName, () =>
            {
                var asset = new PackedAsset(assetName, file.FullName, Convert(tree, name, file, cache));
                // The dictionary can't take concurrent writes; converting stays outside the lock
                // so that threads overlap.
                lock (assets) assets.Add(assetName, asset);
            });
        });
        return assets;
    }

    /// <summary>For each asset the source in the highest layer, whatever its ending.</summary>
    private static Dictionary<string, (string Name, FileInfo File)> Choose(SourceTree tree, Mistakes mistakes)
    {
        Dictionary<string, (string Name, FileInfo File)> chosen = [];
        foreach (var layer in tree.Layers)
        {
            // Sorting first makes the winner among rivals the same on every run.
            foreach (var rivals in layer.Keys.Where(IsPacked).Order(StringComparer.Ordinal).GroupBy(name => Converter.For(name).AssetName(name)))
            {
                var name = rivals.First();
                // A later layer replaces an earlier pick silently; only rivals within one layer
                // are mistakes.
                chosen[rivals.Key] = (name, layer[name]);
                foreach (var other in rivals.Skip(1)) mistakes.Add(new ContentException(layer[other].FullName, $"'{name}' gives the same asset"));
            }
        }

        return chosen;
    }

    /// <summary>A file or folder whose name begins with '_' is only there to be included by other sources.</summary>
    private static bool IsPacked(string name) => Area.Of(name) is not null && !name.Contains("/_", StringComparison.Ordinal);

    private static byte[] Convert(SourceTree tree, string name, FileInfo file, BuildCache cache)
    {
        var converter = Converter.For(name);
        var bytes = File.ReadAllBytes(file.FullName);
        if (converter.Convert is not { } convert) return bytes;

        // The key covers this source's own bytes; a changed hash of an included file also forces a
        // new conversion.
        return cache.GetOrMake($"convert {name} {Digest.Of(bytes)}", converter.Revision, tree.HashOf,
            included => convert(new SourceFile(tree, name, file, included))).Result;
    }
}
