/*
 * Offers a shared component through a static Instance, with public fields that callers can read
 * directly, while its methods throw NotImplementedException. The enum names which time of a clip
 * ReturnTimeLineClipTime is asked for.
 */
namespace Glimmerfall.Game;

public sealed partial class CEffectVideo : Component
{
    /// <summary>
    /// Null until assigned, so test it before use.
    /// </summary>
    public static CEffectVideo? Instance;

    public void SetShowSprite() => throw new NotImplementedException();

    public void New_LoadUsm(int playerID) => throw new NotImplementedException();

    public void RecordAtkRole(object? _LuaEffect, bool NeedFlipViode, CAnimation _AtkSpine) => throw new NotImplementedException();

    public void New_RealPlayVideo(
        string EffectName, string? Ex_S3DEffectName, float[]? Ex_VideoTime, float[]? Ex_S3dTime, string? Ex_VFXCamera, string? Ex_AtkPos,
        string? Ex_HitPos, float Ex_AtkAniDelay, int Ex_ShowBG, bool S3DSelfPosition, Vector3 s3dPrefabPosition, string? Ex_S3DSonEffectName,
        Vector3 Ex_S3DSonPositionRight, Vector3 Ex_S3DSonPositionLeft) => throw new NotImplementedException();

    public bool _NeedFlip;

    public float CurrentExTotalTime;

    public double ReturnTimeLineClipTime(string playableBindingName, Enum_TimeLineClipTime stage, bool lastOne, int clipNum) =>
        throw new NotImplementedException();
}

/// <summary>
/// The values are numbered 0, 1 and 2 by their order; inserting one before End would shift any
/// number that is cast to this type.
/// </summary>
public enum Enum_TimeLineClipTime
{
    Duration,
    Start,
    End,
}
