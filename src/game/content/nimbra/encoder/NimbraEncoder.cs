/*
 * Turns a manifest's entries into bytes and back. Encoding walks the entry list in order; decoding
 * cuts the text at the separators, takes the pieces six at a time and registers each group in a
 * new AssetDictionary. Field order is the only thing that tells the fields apart, so both
 * directions must change together. Both log the time they took.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Nimbra.Cryption;
using Nimbra.Exception;
using Nimbra.Model.Manifest;

namespace Nimbra.Encoder;

/// <summary>The ".nimbra" file: for each entry six texts, each ended by the separator, with no header and no count.</summary>
public sealed class NimbraEncoder
{
    private const byte BYTE_SEPARATOR = 0x07;
    private const int FieldsPerEntry = 6;

    private static readonly Encoding Encoder = Encoding.UTF8;

    public byte[] EncodeManifest(NimbraManifest manifest)
    {
        var watch = Stopwatch.StartNew();
        var bytes = new NimbraByteList();
        foreach (var entry in manifest.Assets.AssetList)
        {
            // The GUID is a dictionary key on decoding, so null is refused; other absent texts are
            // written empty and come back as "", not null.
            ArgumentNullException.ThrowIfNull(entry.Guid);
            var location = ((int)entry.Location).ToString(CultureInfo.InvariantCulture);
            foreach (var field in new[] { entry.Guid, entry.Address, entry.ResourcePath, entry.BundleName, entry.IsScene ? "1" : "0", location })
            {
                // No text may hold U+0007, which would end it early and shift the fields behind
                // it.
                bytes.AddRange(field ?? "");
                bytes.Enqueue(BYTE_SEPARATOR);
            }
        }

        Report("Encoding manifest in : {0}ms", watch);
        return [.. bytes];
    }

    public AssetDictionary DecodeManifest(Stream stream)
    {
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return DecodeManifest(bytes.ToArray());
    }

    /// <summary>What follows the last whole entry is dropped.</summary>
    public AssetDictionary DecodeManifest(byte[] bytes)
    {
        var watch = Stopwatch.StartNew();
        var assets = new AssetDictionary();
        // Two entries give 12 separators and so 13 pieces; SkipLast drops the empty 13th, leaving
        // two groups of six. An empty file has one piece and yields no entries.
        foreach (var fields in Encoder.GetString(bytes).Split((char)BYTE_SEPARATOR).SkipLast(1).Chunk(FieldsPerEntry))
        {
            // Only the last group can be shorter than six.
            if (fields is not [var guid, var address, var resourcePath, var bundleName, var isScene, var location]) break;
            assets.RegistAsset(new AssetManifest
            {
                Guid = guid,
                Address = address,
                ResourcePath = resourcePath,
                BundleName = bundleName,
                IsScene = isScene == "1",
                Location = (AssetLocation)int.Parse(location, CultureInfo.InvariantCulture),
            });
        }

        Report("Decoding manifest in : {0}ms", watch);
        return assets;
    }

    private static void Report(string format, Stopwatch watch) =>
        Log.Info(NimbraException.Prefix + string.Format(CultureInfo.InvariantCulture, format, watch.Elapsed.TotalMilliseconds));
}
