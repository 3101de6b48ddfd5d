namespace Glimmerfall.Game;

// The timeline effect of an EX skill. Its template can have parts: a camera, a place for the attacker and one for the target.
public sealed partial class CQDEffectShow
{
    /// <summary>A role that hangs on the hit point is let go this long before the effect is destroyed.</summary>
    private const float ReleaseLead = 0.1f;

    public List<SceneObject> Play2Hid = [];

    /// <summary>Starts the effect, which lasts <paramref name="_KillTime"/> seconds. Null when its template is not preloaded.</summary>
    /// <param name="_NeedFlip">Plays no part: the cut-in player's flag decides.</param>
    /// <param name="_AniDelayTime">Plays no part.</param>
    public CQDEffectShow? InitEXEffect(
        bool _NeedFlip, float _KillTime, string? _S3dEffName, string? _RotCamera, string? _AtkPos, string? _HitPos, CAnimation? _AtkAni,
        float _AniDelayTime, int Ex_ShowBG, Vector3 s3dPrefabPosition)
    {
        if (CQDEffectShowMgr.FindTemplate(_S3dEffName) is not { } template)
        {
            DebugEx.LogError(MissingTemplate + _S3dEffName + "|");
            return null;
        }

        var effect = Raise(template, s3dPrefabPosition);
        var flips = CEffectVideo.Instance is { _NeedFlip: true };
        if (Part(_RotCamera) is { } camera)
        {
            Play2Hid.Add(camera.SceneObject);
            if (flips) DebugEx.LogError($"The mirrored EX effect '{_S3dEffName}' has the camera '{_RotCamera}'.");
        }
        else if (flips)
        {
            DebugEx.LogError($"The mirrored EX effect '{_S3dEffName}' has no camera, and is turned round instead.");
            effect.Transform.Rotation = Rotations.Euler(0, 180, 0);
        }
        else if (Ex_ShowBG == 0)
        {
            _AtkAni.IfAlive()?.MyAnimation.IfAlive()?.GetComponent<Billboard>()?.Enabled = false;
            if (!IsBoss(_AtkAni)) _AtkAni.IfAlive()?.SetHid(false);
            ActOutEx(_AtkAni, showsBackground: true);
        }

        AniTime = EndTime;
        effect.Destroy(_KillTime);
        SceneObject.Destroy(_KillTime);

        if (_HitPos != RowText.None && Part(_HitPos) is { } hitPoint)
        {
            if (flips) hitPoint.LocalScale *= new Vector3(-1, 1, 1);
            CQDBattleMgr.Instance?.S3dEffHitPos = hitPoint.SceneObject;
            StartRoutine(ReleaseChildren(hitPoint, _KillTime - ReleaseLead));
        }

        if (Part(_AtkPos) is { } attackPoint)
        {
            Play2Hid.Add(attackPoint.SceneObject);
            if (IsBoss(_AtkAni))
            {
                _AtkAni!.SetHid(false);
                ActOutEx(_AtkAni, showsBackground: Ex_ShowBG == 0);
            }
        }

        return this;
    }

    /// <summary>Starts the effect, which stays until the battle is cleared. Null when its template is not preloaded.</summary>
    /// <param name="s3dPrefabPosition">For <see cref="EffectPlace.regular"/>; the origin stands for the template's own position.</param>
    public CQDEffectShow? InitEXEffect_V2(string? _S3dEffName, CAnimation? _AtkAni, CAnimation? _HitAni, EffectPlace place, Vector3 s3dPrefabPosition)
    {
        if (CQDEffectShowMgr.FindTemplate(_S3dEffName) is not { } template)
        {
            DebugEx.LogError(MissingTemplate + _S3dEffName);
            return null;
        }

        Vector3? position = place switch
        {
            EffectPlace.own => SkeletonPosition(_AtkAni),
            EffectPlace.enemy => SkeletonPosition(_HitAni),
            EffectPlace.regular => s3dPrefabPosition == Vector3.Zero ? template.Transform.Position : s3dPrefabPosition,
            _ => null,
        };
        if (position is { } at) Raise(template, at);
        else MyGameObject.IfAlive()?.SetActive(true);
        return this;
    }

    public void HidePlay2() => MyGameObject.IfAlive()?.SetActive(false);

    /// <summary>Shows the effect again, with its timeline at <paramref name="time"/> seconds.</summary>
    public void ShowPlay2(float time)
    {
        if (!MyGameObject.IsAlive()) return;

        MyGameObject.GetComponent<Director>()?.InitialTime = time;
        MyGameObject.SetActive(true);
    }

    internal Transform? Part(string? name) => string.IsNullOrEmpty(name) ? null : Shown?.Find(name);

    /// <summary>Null for a role that is gone.</summary>
    internal static Vector3? SkeletonPosition(CAnimation? role) =>
        role.IsAlive() ? (role.MyAnimation.IfAlive()?.Transform ?? role.Transform).Position : null;

    private static void ActOutEx(CAnimation? attacker, bool showsBackground)
    {
        if (attacker.IsAlive())
        {
            attacker.LuaSetAni(0, "ex", true);
            attacker.LuaSetAni(attacker.GetAniTime("ex"), "dj", true);
        }

        if (showsBackground) CEffectVideo.ShowBackground();
    }

    private static IEnumerator<Wait> ReleaseChildren(Transform holder, float seconds)
    {
        yield return Wait.Seconds(seconds);
        foreach (var child in holder.IfAlive()?.GetChildren() ?? []) child.SetParent(null);
    }

    private SceneObject Raise(SceneObject template, Vector3 position)
    {
        MyGameObject = template.Copy(position, Quaternion.Identity);
        MyGameObject.SetActive(true);
        return MyGameObject;
    }
}
