namespace Glimmerfall.Game;

public abstract partial class ConnectionMgr<T>
{
    /// <summary>In seconds on the wall clock.</summary>
    private const double HttpTimeOut = 10;

    /// <summary>Ends in <c>func(body)</c> or <c>func(nil, errorText)</c>.</summary>
    public void HttpGet(string url, LuaFunction? func) => StartRoutine(Exchange(WebRequest.Get(url), func));

    /// <param name="pairs">Each is a field's name and then, if it has one, its value.</param>
    private protected void PostForm(string url, IEnumerable<string[]> pairs, LuaFunction? func)
    {
        List<(string Name, string Value)> form = [.. pairs.Select(pair => (pair[0], pair.ElementAtOrDefault(1) ?? ""))];

        // The login's session id travels this way, so no value may reach the log.
        DebugEx.Log($"[NET]:Post {Log.Address(url)} fields: {string.Join(", ", form.Select(field => field.Name))}");
        StartRoutine(Exchange(WebRequest.Post(url, form), func));
    }

    private static IEnumerator<Wait> Exchange(WebRequest request, LuaFunction? func)
    {
        using (request)
        {
            request.TimeOut = HttpTimeOut;
            yield return Wait.For(request.Send());
        }

        if (request.Succeeded)
        {
            func?.Invoke(request.Bytes);
            yield break;
        }

        DebugEx.LogError(request.Error);
        func?.Invoke((byte[]?)null, request.Error);
    }
}
