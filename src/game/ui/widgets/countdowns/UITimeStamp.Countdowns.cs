/*
 * Writes running countdowns into texts, one per key. StartTextCountDown files a text and its stamp
 * under the same key in two dictionaries, and OnPhysicsStep rewrites the texts with the time left.
 * Keys whose text is gone, whose stamp does not read or whose time is up are gathered during the
 * pass and dropped after it.
 */
namespace Glimmerfall.Game;

public sealed partial class UITimeStamp
{
    public readonly Dictionary<string, TextGraphic> CountDownDic = [];
    public readonly Dictionary<string, string> CountDownTimeStampDic = [];

    private readonly List<string> DelCountDownKeyList = [];

    /// <summary>Keeps the object's text at <see cref="GetNowRemainTime"/> until the time is up.</summary>
    public void StartTextCountDown(string? stamp, SceneObject? textObject, string key)
    {
        // Both inputs are checked before anything is stored, so a refused call leaves a countdown
        // already running under this key untouched, while an accepted one replaces it.
        if (TryRead(stamp) is null || textObject.IfAlive()?.GetComponent<TextGraphic>() is not { } text)
        {
            DebugEx.LogError($"The countdown '{key}' needs a time stamp and an object with a text.", this);
            return;
        }

        (CountDownDic[key], CountDownTimeStampDic[key]) = (text, stamp!);
        DebugEx.LogError("_Timestamp" + stamp);
    }

    public void RemoveCountDownText(string key)
    {
        CountDownDic.Remove(key);
        CountDownTimeStampDic.Remove(key);
    }

    protected override void OnPhysicsStep()
    {
        foreach (var (key, text) in CountDownDic)
        {
            if (!CountDownTimeStampDic.TryGetValue(key, out var stamp)) continue;
            if (!text.IsAlive() || TryRead(stamp) is not { } end)
            {
                DelCountDownKeyList.Add(key);
                continue;
            }

            var left = end - Clock.UtcNow;
            // At zero the entry is only dropped: the text keeps the last clock written to it.
            if (left <= TimeSpan.Zero)
            {
                DelCountDownKeyList.Add(key);
                break;
            }

            text.WriteChanged(_text.Clear().AppendClock(left));
        }

        // Removal waits until the enumeration over CountDownDic has ended; the list is then
        // emptied for the next step.
        for (var i = DelCountDownKeyList.Count - 1; i >= 0; i--) RemoveCountDownText(DelCountDownKeyList[i]);
        DelCountDownKeyList.Clear();
    }
}
