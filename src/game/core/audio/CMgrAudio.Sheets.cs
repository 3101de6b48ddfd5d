namespace Glimmerfall.Game;

// Cue sheets are registered under their path below the media package's root. Each piece of music has a sheet of its own.
public sealed partial class CMgrAudio
{
    private static readonly Dictionary<string, RawFileHandle> _dicHandle = [];

    public void AddCueSheet(string path)
    {
        if (CueSheets.IsRegistered(path)) return;
        var file = LoadRawFile(path);
        if (!Register(path, file) || !_dicHandle.TryAdd(path, file)) file.Release();
    }

    public void RemoveCurSheet(string pName)
    {
        if (_dicHandle.Remove(pName, out var file)) file.Release();
        CueSheets.Remove(pName);
    }

    /// <summary>Lets go of the music and of the roles' voices.</summary>
    public void ClearBGMSheet()
    {
        foreach (var source in _CacheBGMList.Sources) CueSheets.Remove(MusicSheet(source.Name));
        _CacheBGMList.DropAll();
        foreach (var path in _dicHandle.Keys.Where(path => path.Contains("/role/", StringComparison.Ordinal)).ToList()) RemoveCurSheet(path);
    }

    /// <summary>Music that is already playing on that id goes on undisturbed.</summary>
    public void PlayBGM(string pName, float volume, float delay, bool isLoop, int fadeInSeconds, int fadeOutSeconds, string aid)
    {
        var source = _CacheBGMList.Open(aid);
        if (source.Name == pName && source.Source.Status == SoundStatus.Playing) return;

        var sheet = MusicSheet(pName);
        var file = Packages.Get(Packages.Media).LoadRawFileAsync(CMgrRes.Instance.GetResPath(sheet, isMedia: true));
        file.Completed += () =>
        {
            if (Register(sheet, file)) _CacheBGMList.Find(aid)?.Play(pName, volume, delay, isLoop, fadeInSeconds, fadeOutSeconds);
            file.Release();
        };
    }

    private static string MusicSheet(string name) => "Audio/common/" + name + CueSheetFile.Ending;

    private static RawFileHandle LoadRawFile(string path) =>
        Packages.Get(Packages.Media).LoadRawFile(CMgrRes.Instance.GetResPath(path, isMedia: true));

    private static bool Register(string name, RawFileHandle file)
    {
        if (file.Succeeded) return CueSheets.Add(name, file.Path);
        DebugEx.LogError($"The cue sheet '{name}' cannot be loaded: {file.Error}");
        return false;
    }
}
