namespace Glimmerfall.Engine.Tests;

public class LogTests
{
    [Theory]
    [InlineData("http://user:pass@host/cdn?auth=token", "http://host/cdn?auth=***")]
    [InlineData("https://a@b@host:8080?sid=1&&flag&k=x=y#part?q=1", "https://host:8080?sid=***&&***&k=***#part?q=1")]
    [InlineData("http://host/path/with@at?", "http://host/path/with@at?")]
    [InlineData("mailto:keeper@example.org?subject=hi", "mailto:keeper@example.org?subject=***")]
    [InlineData("127.0.0.1:9000", "127.0.0.1:9000")]
    [InlineData("file:///data/a b.html", "file:///data/a b.html")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void An_address_reaches_the_log_without_its_user_or_its_query_values(string? address, string logged) =>
        Assert.Equal(logged, Log.Address(address));
}
