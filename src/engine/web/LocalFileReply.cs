/*
 * Builds a file's reply from the disk alone, with the status, headers and body stream that
 * WebRequest.Exchange reads from a server's reply.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Glimmerfall.Engine;

/// <summary>Answers a request for a "file://" address as a server of static files would.</summary>
internal static class LocalFileReply
{
    public static HttpResponseMessage To(HttpRequestMessage request)
    {
        var file = new FileInfo(request.RequestUri!.LocalPath);
        if (!file.Exists) return new HttpResponseMessage(HttpStatusCode.NotFound);

        var from = request.Headers.Range?.Ranges.First().From;
        // Without a range the comparison with null is false, so even an empty file gets a 200. For
        // 100 bytes, a start of 100 is refused.
        if (from >= file.Length) return new HttpResponseMessage(HttpStatusCode.RequestedRangeNotSatisfiable);

        var body = request.Method == HttpMethod.Head ? Stream.Null : file.OpenRead();
        body.Position = from ?? 0;
        var reply = new HttpResponseMessage(from is null ? HttpStatusCode.OK : HttpStatusCode.PartialContent) { Content = new StreamContent(body) };
        // Of 100 bytes from 40 on, the length is 60 and the range 40-99/100.
        reply.Content.Headers.ContentLength = file.Length - (from ?? 0);
        if (from is { } start) reply.Content.Headers.ContentRange = new ContentRangeHeaderValue(start, file.Length - 1, file.Length);
        return reply;
    }
}
