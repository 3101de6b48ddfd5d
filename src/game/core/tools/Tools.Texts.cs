using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Glimmerfall.Game;

// Texts, packed ids and the time of day.
public sealed partial class Tools
{
    public static void CopyToClipboard(string input) => Input.Clipboard = input;

    /// <summary>Whether a name holds anything but kana, common ideographs, Latin letters, digits and white space.</summary>
    public static bool ContainSpecialChar(string name) => !name.All(letter =>
        letter is (>= '\u3040' and <= '\u31ff') or (>= '\u4e00' and <= '\u9fa5') || char.IsAsciiLetterOrDigit(letter) || char.IsWhiteSpace(letter));

    /// <summary>White for a text that is no HTML colour.</summary>
    public static Color GetPColor(string? col) => Color.TryParse(col, out var color) ? color : Color.White;

    /// <summary>The top byte, the next byte and the lower half.</summary>
    public static long[] IDtype(int gameidAndtype) => [gameidAndtype >>> 24, gameidAndtype >>> 16 & 0xff, gameidAndtype & 0xffff];

    /// <summary>Reads kind * 2^24 + time back. A time of -1 has borrowed from the kind.</summary>
    public static long[] IdTime(long gameidAndtype)
    {
        var packed = (uint)gameidAndtype;
        return (packed & 0xffff) == 0xffff ? [(packed + 1) >> 24, -1] : [packed >> 24, packed & 0xffff];
    }

    public static int GetTime_Hour() => Clock.LocalNow.Hour;

    public static int GetTime_Minute() => Clock.LocalNow.Minute;

    public static float GetTime_float()
    {
        var now = Clock.LocalNow;
        return now.Hour + now.Minute / 60f;
    }

    public static string GetFileName(string path) => Path.GetFileNameWithoutExtension(path);

    public static void OpenUrl(string url) => App.OpenAddress(url);

    public static string GetMD5(string str) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    /// <summary>Ten hexadecimal digits made from the clock, and so no secret from anyone who knows the time.</summary>
    public static string GetRandomPwd() =>
        GetMD5(Clock.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture)).Substring(RandomNumberGenerator.GetInt32(21), 10);

    public string GetTimeStr() => Clock.LocalNow.ToString("HH:mm", CultureInfo.InvariantCulture);
}
