namespace Glimmerfall.Game;

public enum Enum_TimeLineClipTime
{
    Duration = 0,
    Start = 1,
    End = 2,
}

// The times of the last timeline read, in seconds and by the name of the track, by which the scripts time their own steps.
public sealed partial class CEffectVideo
{
    public Dictionary<string, Track> bindingDict = [];
    public Dictionary<string, List<double>> timeLineDurationClipDict = [];
    public Dictionary<string, List<double>> timeLineStartClipDict = [];
    public Dictionary<string, List<double>> timeLineEndClipDict = [];
    public float CurrentExTotalTime;

    /// <summary>Of two tracks with one name, the first counts.</summary>
    public void GetTimeLineClipTime(SceneObject? obj)
    {
        var director = obj.IfAlive()?.GetComponent<Director>();
        CurrentExTotalTime = (float)(director?.Duration ?? 0);
        bindingDict.Clear();
        timeLineDurationClipDict.Clear();
        timeLineStartClipDict.Clear();
        timeLineEndClipDict.Clear();
        foreach (var track in director?.Tracks ?? [])
        {
            if (!bindingDict.TryAdd(track.Name, track)) continue;

            timeLineDurationClipDict[track.Name] = [.. track.Clips.Select(clip => clip.Duration)];
            timeLineStartClipDict[track.Name] = [.. track.Clips.Select(clip => clip.Start)];
            timeLineEndClipDict[track.Name] = [.. track.Clips.Select(clip => clip.End)];
        }
    }

    /// <summary>0 for a track or clip that there is not.</summary>
    public double ReturnTimeLineClipTime(string playableBindingName, Enum_TimeLineClipTime stage, bool lastOne, int clipNum)
    {
        var table = stage switch
        {
            Enum_TimeLineClipTime.Duration => timeLineDurationClipDict,
            Enum_TimeLineClipTime.Start => timeLineStartClipDict,
            Enum_TimeLineClipTime.End => timeLineEndClipDict,
            _ => null,
        };
        return table?.GetValueOrDefault(playableBindingName) is { } times ? times.ElementAtOrDefault(lastOne ? times.Count - 1 : clipNum) : 0;
    }

    /// <summary>Reads the timeline of a preloaded template, and gives its duration.</summary>
    public float ReturnCurrentExTotalTime(string name)
    {
        GetTimeLineClipTime(CQDEffectShowMgr.FindTemplate(name));
        return CurrentExTotalTime;
    }
}
