/*
 * Runs web requests against a local server whose Script picks a fault for each request, and
 * against local files. A request either goes through Send and then needs the game to step, or
 * through WaitInPlace, which blocks without a frame. Result, StatusCode, Text and Error are read
 * once it is done. Files are saved in a temporary folder.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly FaultyServer _server = new() { ["/file"] = "0123456789" };
    private readonly TemporaryFolder _folder = new();
    private TestGame Game { get; } = TestGame.Start();

    private string Url => _server.Address + "/file";

    public void Dispose()
    {
        // Releases in reverse order of creation, so the folder and the server outlast the game
        // that uses them.
        Game.Dispose();
        _folder.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Without an answer the status is 0. A body that is cut off keeps the 200 it came with, but
    /// none of its partial text.
    /// </summary>
    [Theory]
    [InlineData(Fault.None, WebResult.Success, 200, "0123456789")]
    [InlineData(Fault.NotFound, WebResult.ProtocolError, 404, "not found")]
    [InlineData(Fault.Drop, WebResult.ConnectionError, 0, "")]
    [InlineData(Fault.Stall, WebResult.ConnectionError, 0, "")]
    [InlineData(Fault.CutOff, WebResult.ConnectionError, 200, "")]
    public void Each_kind_of_reply_has_its_result(Fault fault, WebResult result, int status, string text)
    {
        _server.Script = _ => fault;
        using var request = WebRequest.Get(Url);
        // Only the stalled case needs a limit to end; 0 sets none.
        request.TimeOut = fault == Fault.Stall ? 0.1 : 0;
        Assert.Equal(WebResult.InProgress, request.Send().Result);

        Game.Finish(request);
        Assert.Equal((result, status, text, fault == Fault.None), (request.Result, request.StatusCode, request.Text, request.Error == ""));
    }

    [Fact]
    public void A_request_completes_in_place_without_a_frame()
    {
        Assert.Equal(10, WebRequest.Head(Url).WaitInPlace().ContentLength);
        Assert.True(WebRequest.Post(Url, ("b", "微 光"), ("a", "x=y"), ("b", "2")).WaitInPlace().Succeeded);
        // Form fields keep their order and duplicates. Text is escaped as UTF-8, with + for a
        // space.
        Assert.Equal("b=%E5%BE%AE+%E5%85%89&a=x%3Dy&b=2", _server.Requests[^1].Body);
        // The transfer works here, but ten digits are no picture, so the failure is one of data.
        Assert.Equal(WebResult.DataProcessingError, WebRequest.GetTexture(Url).WaitInPlace().Result);
        Assert.Equal(WebResult.ConnectionError, WebRequest.Get("no address").WaitInPlace().Result);

        _server.Script = _ => Fault.Stall;
        Assert.Equal("Request timeout", WebRequest.Get(Url).WaitInPlace(0.05).Error);
    }

    /// <summary>
    /// The file holds 4 bytes and the request asks for the rest. A server that ignores the range
    /// sends everything, which must replace the file, since appending would give "abcd0123456789".
    /// After a wrong range or an error the file stays as it was and the request fails.
    /// </summary>
    [Theory]
    [InlineData(Fault.None, "abcd456789")]
    [InlineData(Fault.IgnoreRange, "0123456789")]
    [InlineData(Fault.WrongRange, "abcd")]
    [InlineData(Fault.ServerError, "abcd")]
    public void Only_the_matching_part_is_appended_to_a_file(Fault fault, string expected)
    {
        _server.Script = _ => fault;
        using var request = WebRequest.Get(Url);
        (request.SavePath, request.RangeFrom) = (_folder.Write("saved", "abcd"), 4);

        Assert.Equal(expected != "abcd", request.WaitInPlace().Succeeded);
        Assert.Equal(expected, File.ReadAllText(request.SavePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Disposing_aborts_and_removes_the_file_when_asked_to(bool removes)
    {
        _server.Script = _ => Fault.StallInBody;
        var request = WebRequest.Get(Url);
        (request.SavePath, request.RemoveFileOnAbort) = (_folder.PathOf("new/saved"), removes);
        request.Send();
        // Waits until half of the body has come, so that there is a partly written file to keep or
        // remove.
        Game.AdvanceUntil(() => request.Progress == 0.5f);

        request.Dispose();
        Assert.Equal((true, WebResult.ConnectionError), (request.IsDone, request.Result));
        Assert.Equal(!removes, File.Exists(request.SavePath));
    }

    [Fact]
    public void An_abort_lets_go_of_a_request_stuck_on_a_file_that_never_answers()
    {
        // Opening a named pipe for reading blocks until a writer opens it, so this read can't be
        // cancelled from within. Dispose must still return, marking the request done and logging
        // one warning.
        var pipe = _folder.PathOf("pipe");
        Assert.Equal(0, Command.Run("mkfifo", [pipe]).Status);
        var request = WebRequest.Get(new Uri(pipe).AbsoluteUri).Send();
        Game.Step(3);

        request.Dispose();
        Assert.Equal((true, WebResult.ConnectionError), (request.IsDone, request.Result));
        Assert.Contains("did not end", Assert.Single(Game.Log.Warnings));

        // A writer lets the reader's open go on, so that nothing is left waiting.
        Assert.Equal(0, Command.Run("sh", ["-c", ": > \"$0\"", pipe]).Status);
    }

    [Fact]
    public void A_local_file_answers_like_a_server()
    {
        // The space and the # must be escaped in the address, or the part after # would be taken
        // for a fragment.
        var url = new Uri(_folder.Write("a #1.txt", "0123456789")).AbsoluteUri;
        using var rest = WebRequest.Get(url);
        rest.RangeFrom = 7;

        Assert.Equal(("789", 206), (rest.WaitInPlace().Text, rest.StatusCode));
        Assert.Equal(10, WebRequest.Head(url).WaitInPlace().ContentLength);
        Assert.Equal(404, WebRequest.Get(url + "x").WaitInPlace().StatusCode);
    }
}
