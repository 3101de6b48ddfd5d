using System.Globalization;

namespace Nimbra.Utilities;

public static class SizeUtilities
{
    // Each is the first count that is too large for the unit in its name.
    public const long BYTE_LENGTH = 1L << 10;
    public const long KB_LENGTH = 1L << 20;
    public const long MB_LENGTH = 1L << 30;
    public const long GB_LENGTH = 1L << 40;

    /// <summary>Such as "1.50 MB", in the current culture.</summary>
    public static string ToSizeString(long byteSize) => byteSize switch
    {
        < BYTE_LENGTH => string.Format(CultureInfo.CurrentCulture, "{0:N2} Byte{1}", byteSize, byteSize == 1 ? "" : "s"),
        < KB_LENGTH => InUnit(byteSize, BYTE_LENGTH, "KB"),
        < MB_LENGTH => InUnit(byteSize, KB_LENGTH, "MB"),
        < GB_LENGTH => InUnit(byteSize, MB_LENGTH, "GB"),
        _ => InUnit(byteSize, GB_LENGTH, "TB"),
    };

    private static string InUnit(float bytes, float unit, string name) => string.Format(CultureInfo.CurrentCulture, "{0:N2} {1}", bytes / unit, name);
}
