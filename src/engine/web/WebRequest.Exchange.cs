/*
 * Carries one request from its address to an Outcome. Exchange gets the reply, publishes its
 * length and has ReadIntoMemory or ReadIntoFile take the body; both go through Http.ReadBody and
 * add each piece to _received. Report reads the two counters on the main thread and takes the
 * Outcome once the task has ended. A failure on the way is turned into an Outcome too, and an
 * InvalidDataException marks those that lie in the body or its file.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Glimmerfall.Engine;

// The side of a request that runs on the pool's threads.
public sealed partial class WebRequest
{
    /// <summary>
    /// -1 means that no length is known, which Report turns into null; 0 is a real length.
    /// </summary>
    private long _announced = -1;
    private long _received;

    private async Task<Outcome> Exchange()
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address)) return new Outcome(WebResult.ConnectionError, "Malformed URL");

        var status = 0;
        try
        {
            using var request = new HttpRequestMessage(_method, address) { Content = _content };
            if (RangeFrom is { } from) request.Headers.Range = new RangeHeaderValue(from, null);
            using var reply = address.IsFile ? LocalFileReply.To(request) : await Http.Untimed.SendAsync(request, _cancellation.Token);
            status = (int)reply.StatusCode;
            Volatile.Write(ref _announced, reply.Content.Headers.ContentLength ?? -1);

            byte[]? body = null;
            // Without a save path an error reply's body is read as well, so the page of a 404 ends
            // up in Bytes.
            if (string.IsNullOrEmpty(SavePath)) body = await ReadIntoMemory(reply);
            else if (reply.IsSuccessStatusCode) await ReadIntoFile(reply, SavePath);

            if (!reply.IsSuccessStatusCode) return new Outcome(WebResult.ProtocolError, Http.StatusLine(reply), status, body);

            var texture = _wantsTexture ? Texture.Decode(body) ?? throw new InvalidDataException("The body is not a picture.") : null;
            return new Outcome(WebResult.Success, "", status, body, texture);
        }
        catch (Exception failure)
        {
            // A cancelled call lands here as a ConnectionError, and status is still 0 if no reply
            // had come.
            var kind = failure is InvalidDataException ? WebResult.DataProcessingError : WebResult.ConnectionError;
            return new Outcome(kind, _cancellation.IsCancellationRequested ? TimeOutError : failure.Message, status);
        }
    }

    private async Task<byte[]> ReadIntoMemory(HttpResponseMessage reply)
    {
        if (_method == HttpMethod.Head) return [];

        using var body = new MemoryStream();
        await Http.ReadBody(reply, piece =>
        {
            // Tested before the write, so memory never holds more than the limit. An announced
            // 600,000,000 fails at the first piece; with no length known, 499,900,000 bytes plus a
            // piece of 200,000 do.
            if (Math.Max(_announced, body.Length + piece.Length) > MostBytesInMemory)
                throw new InvalidDataException("The body is too large to keep in memory.");

            body.Write(piece);
            Interlocked.Add(ref _received, piece.Length);
        }, _cancellation.Token);
        return body.ToArray();
    }

    private async Task ReadIntoFile(HttpResponseMessage reply, string path)
    {
        // Opened outside the try, since a refused opening must not reach the catch below and
        // delete a file that was there before.
        using var file = OpenFile(reply, path);
        try
        {
            await Http.ReadBody(reply, piece =>
            {
                // Caught around the write alone: a lost connection can raise an IOException too,
                // and that one has to stay a ConnectionError.
                try
                {
                    file.Write(piece);
                }
                catch (IOException refusal)
                {
                    throw new InvalidDataException(refusal.Message);
                }

                Interlocked.Add(ref _received, piece.Length);
            }, _cancellation.Token);
        }
        catch when (RemoveFileOnAbort)
        {
            // Closed first, because Windows does not delete a file that is open without
            // FileShare.Delete. After an append, the bytes from earlier requests go as well.
            file.Dispose();
            File.Delete(path);
            throw;
        }
    }

    private static FileStream OpenFile(HttpResponseMessage reply, string path)
    {
        try
        {
            var file = new FileInfo(path);
            var isPartial = reply.StatusCode == HttpStatusCode.PartialContent;
            // A missing file counts as 0 bytes long. With 1,000 bytes on the disk only a range
            // from 1000 fits; a reply without Content-Range is refused.
            if (isPartial && !Http.ContinuesAt(reply, file.Exists ? file.Length : 0))
                throw new InvalidDataException("The partial reply does not begin where the file ends.");

            file.Directory?.Create();
            // Unbuffered, so that a full disk shows in the Write that hits it and not later, when
            // the file is closed.
            return new FileStream(path, isPartial ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new InvalidDataException(refusal.Message);
        }
    }
}
