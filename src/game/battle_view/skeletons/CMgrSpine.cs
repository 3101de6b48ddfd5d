/*
 * Starts animations and changes skins on skeletons reached through a scene object. The public
 * calls first resolve that object to a world or UI holder by its name, and a missing object or
 * component leaves them with nothing to do. SetSpineAnimation starts the animation through Play,
 * then may hang handlers on the skeleton that run once, to loop a follow-up animation or to pass
 * on one keyframe event.
 */
namespace Glimmerfall.Game;

/// <summary>Plays the skeletons that belong to no role view. An object with "3D" in its name has a world skeleton, any other a UI one.</summary>
public sealed partial class CMgrSpine : MgrBase<CMgrSpine>
{
    private const string Idle = "idle";
    private const string SpecialIdle = "idle2";

    // The newest of each. Older handlers stay on their skeletons until they have run.
    internal Action<TrackPlay>? CallBackSetAni;
    internal Action<TrackPlay, string>? EventBack;
    internal string? idleAniName;

    public override string GetName() => "CMgrSpine";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() { }

    /// <param name="_eventFunc">Gets the name of the next keyframe event of a UI skeleton.</param>
    /// <param name="_BackAniName">Loops once the animation has ended; "idle" when left out.</param>
    public void SetSpineAnimation(SceneObject? SpineObj, string _AniName, bool _Isloop, Action<string>? _eventFunc, string? _BackAniName)
    {
        switch (HolderOf(SpineObj))
        {
            // A world skeleton already playing this animation matches no case, so it is neither
            // restarted nor given another handler.
            case WorldSkeleton { Skeleton: var skeleton } when skeleton.Current?.Name != _AniName:
                idleAniName = _BackAniName;
                if (Play(skeleton, _AniName, _Isloop)) ReturnAtEnd(skeleton, _BackAniName);
                break;
            case UISkeleton { Skeleton: var skeleton }:
                // Has to be read before Play changes the current animation. A repeat adds no
                // second return handler, and a repeated "idle" loops even when _Isloop is false.
                var isRepeat = skeleton.Current?.Name == _AniName;
                if (!Play(skeleton, _AniName, _Isloop || (isRepeat && _AniName == Idle))) return;
                if (!isRepeat && !_Isloop) ReturnAtEnd(skeleton, _BackAniName);
                if (_eventFunc is not null) ForwardNextEvent(skeleton, _eventFunc);
                break;
        }
    }

    public bool CheckCurAniIsIdle(SceneObject? SpineObj, bool isSpecial) =>
        HolderOf(SpineObj)?.Skeleton.Current?.Name == (isSpecial ? SpecialIdle : Idle);

    public void ChangeSkin(SceneObject? SpineObj, string? _Skin)
    {
        if (string.IsNullOrEmpty(_Skin) || HolderOf(SpineObj) is not { } holder) return;
        if (!holder.Skeleton.Data.HasSkin(_Skin))
        {
            DebugEx.LogError($"The skeleton '{holder.Skeleton.Data.Name}' has no skin '{_Skin}'.", SpineObj);
            return;
        }

        holder.InitialSkin = _Skin;
        holder.Initialize();
    }

    private static ISkeletonHolder? HolderOf(SceneObject? owner)
    {
        if (!owner.IsAlive())
        {
            DebugEx.LogError("The skeleton's object is missing.");
            return null;
        }

        // The match is case-sensitive: "Boss3D" is searched for a world skeleton, "Boss3d" for a
        // UI one.
        return owner.Name.Contains("3D", StringComparison.Ordinal) ? owner.GetComponent<WorldSkeleton>() : owner.GetComponent<UISkeleton>();
    }

    private static bool Play(Skeleton skeleton, string animation, bool loop)
    {
        // An unknown animation leaves the current one running, and the false result keeps callers
        // from adding handlers for it.
        var exists = skeleton.Data.FindAnimation(animation) is not null;
        if (exists) skeleton.Play(animation, loop);
        else DebugEx.LogError($"The skeleton '{skeleton.Data.Name}' has no animation '{animation}'.", skeleton.Owner);
        return exists;
    }

    private void ReturnAtEnd(Skeleton skeleton, string? back)
    {
        skeleton.Completed += CallBackSetAni = Return;

        void Return(TrackPlay ended)
        {
            // Removed before the follow-up starts, so the loop's own completions do not start it
            // again.
            skeleton.Completed -= Return;
            CallBackSetAni = null;
            Play(skeleton, string.IsNullOrEmpty(back) ? Idle : back, true);
        }
    }

    private void ForwardNextEvent(Skeleton skeleton, Action<string> listener)
    {
        skeleton.EventReached += EventBack = Forward;

        void Forward(TrackPlay play, string name)
        {
            // Unhooked and cleared before the listener runs, so a handler that the listener
            // registers by starting another animation is not wiped from EventBack.
            skeleton.EventReached -= Forward;
            EventBack = null;
            listener(name);
        }
    }
}
