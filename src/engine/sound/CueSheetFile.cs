namespace Glimmerfall.Engine;

/// <summary>The file of a cue sheet: a signature, a count, and for each cue its name and a WAV or Ogg file.</summary>
public static class CueSheetFile
{
    public const string Ending = ".acb";

    private static ReadOnlySpan<byte> Signature => "GFCUES1\n"u8;

    public static byte[] Encode(IReadOnlyList<(string Name, byte[] File)> cues)
    {
        using var sheet = new MemoryStream();
        using var writer = new BinaryWriter(sheet);
        writer.Write(Signature);
        writer.Write(cues.Count);
        foreach (var (name, file) in cues)
        {
            writer.Write(name);
            writer.Write(file.Length);
            writer.Write(file);
        }

        return sheet.ToArray();
    }

    /// <summary>
    /// The cues by name. Each is decoded when it is first asked for, because a sheet holds minutes of sound of which a
    /// screen plays a few; the asking throws <see cref="InvalidDataException"/> for a damaged one.
    /// </summary>
    /// <exception cref="InvalidDataException">The sheet is damaged.</exception>
    public static Dictionary<string, Lazy<Sound>> Decode(byte[] sheet)
    {
        if (!sheet.AsSpan().StartsWith(Signature)) throw new InvalidDataException("this is not a cue sheet");
        using var reader = new BinaryReader(new MemoryStream(sheet, Signature.Length, sheet.Length - Signature.Length));
        Dictionary<string, Lazy<Sound>> cues = [];
        try
        {
            for (var left = reader.ReadUInt32(); left > 0; left--)
            {
                var (name, size) = (reader.ReadString(), reader.ReadUInt32());
                if (size > reader.BaseStream.Length - reader.BaseStream.Position) throw new EndOfStreamException();

                // A part of the sheet and not a copy: the sheet is kept while a cue waits anyway, and a copy would be garbage.
                var file = new ArraySegment<byte>(sheet, Signature.Length + (int)reader.BaseStream.Position, (int)size);
                reader.BaseStream.Seek(size, SeekOrigin.Current);
                cues[name] = new(() =>
                {
                    var sound = Sound.Decode(file);
                    sound.Name = name;
                    return sound;
                });
            }
        }
        catch (Exception damage) when (damage is IOException or FormatException)
        {
            throw new InvalidDataException("the cue sheet is cut off");
        }

        return cues;
    }
}
