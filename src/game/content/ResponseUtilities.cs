/*
 * Turns an unsuccessful HTTP reply into an exception whose message joins status and body, such as
 * "404 - no such file"; a successful reply passes with its body unread.
 */
using System.Globalization;

namespace Glimmerfall.Game;

public static class ResponseUtilities
{
    /// <exception cref="HttpException">The reply's status is not one of success.</exception>
    public static async Task Assert(HttpResponseMessage response)
    {
        if (!response.IsSuccessStatusCode) throw new HttpException((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}

public sealed class HttpException(int statusCode, string body)
    : Exception(string.Format(CultureInfo.InvariantCulture, "{0} - {1}", statusCode, body));
