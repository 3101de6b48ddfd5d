namespace Glimmerfall.Game;

public sealed partial class WebView
{
    private const string PageEnding = ".html";

    /// <summary>Copies the page with its picture and its script into the cache folder, where the browser can read them, and loads it there.</summary>
    private IEnumerator<Wait> LoadShipped(PageView view, string page)
    {
        var shipped = App.ShippedFolder;
        var isPackaged = shipped.Contains("://", StringComparison.Ordinal);
        if (SafePath.Inside(App.CacheFolder, page) is not { } cached || (!isPackaged && SafePath.Inside(shipped, page) is null))
        {
            DebugEx.LogError($"The page '{page}' lies outside the shipped files.");
            yield break;
        }

        // Taken back from the checked path, so that no ".." is left in it.
        var checkedPage = Path.GetRelativePath(App.CacheFolder, cached).Replace('\\', '/');
        foreach (var ending in new[] { ".jpg", ".js", PageEnding })
        {
            var name = checkedPage.EndsWith(PageEnding, StringComparison.Ordinal) ? checkedPage[..^PageEnding.Length] + ending : checkedPage;
            var source = $"{shipped.TrimEnd('/')}/{name}";
            using var request = isPackaged ? WebRequest.Get(source).Send() : null;
            if (request is not null) yield return Wait.For(request);
            if (!IsCurrent(view)) yield break;

            if (request?.Succeeded ?? File.Exists(source))
            {
                AtomicFile.Write(Path.Combine(App.CacheFolder, name), request?.Bytes ?? File.ReadAllBytes(source));
            }
            else if (ending == PageEnding)
            {
                DebugEx.LogError($"The page '{page}' is not among the shipped files.");
                yield break;
            }
        }

        Load(view, "file://" + cached);
    }
}
