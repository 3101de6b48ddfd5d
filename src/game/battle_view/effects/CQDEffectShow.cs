namespace Glimmerfall.Game;

/// <summary>
/// One playing of an effect between an attacker and a target. It sits on a carrier object of its own, so that its routines run while
/// the effect object is hidden. This file has its settings; lengths are in world units and times in seconds.
/// </summary>
public sealed partial class CQDEffectShow : Component
{
    internal const string EffectLayer = "Role";

    private const float FlightTimeUnitsPerSecond = 100;
    private const float GamingDepthFactor = 0.125f;

    public string? Sound;
    public float Sound_delay;
    public string? MyName;
    public string? AniName;
    public float AniTime;
    public SceneObject? MyGameObject;
    public CAnimation? TheAtkGo;
    public Vector3 VideoAtkPos;
    public CAnimation? TheHitGo;
    public Vector3 VideoHitPos;
    public float tempFaceTo;
    public EffectType MyType = EffectType.Null;
    public string? Bone = RowText.None;
    public EffectTimeType MyTimeType = EffectTimeType.Atk;

    /// <summary>Buff effects with the same number share one object on a role.</summary>
    public int BuffType;

    public WorldSkeleton? mySke;
    public float Scale_X = 1, Scale_Y = 1, Scale_Z = 1;
    public float Pos_X, Pos_Y, Pos_Z;
    public float Rot_X, Rot_Y, InitRotY, Rot_Z;

    /// <summary>Not a speed: from 1 on the effect is turned round to face the other way, and below that it is mirrored.</summary>
    public float PlaySpeed = 1;

    public float Delay;

    /// <summary>0 loops and 1 plays once, which is the reverse of the row's column.</summary>
    public int Loop;

    public int StartType;
    public int EndType;
    public int EndOffsetType;
    public float EndPos_X, EndPos_Y, EndPos_Z;
    public int FlyLine;

    /// <summary>X is the flight time in hundredths of a second; Y and Z shape the line.</summary>
    public float FlySpeed_X, FlySpeed_Y, FlySpeed_Z;

    public float EndTime;
    public float HitBlackStartTime = -1, HitBlackStayTime = -1;
    public bool IsPlay;
    public bool IsBlack;

    private static float WorldScale => CBattleData.ALLScal;

    private Transform? Shown => MyGameObject.IfAlive()?.Transform;

    public void CInitCQdEffect(int _AtkRoleId, int _HitRoleId, CEffectData LuaEffect, float _Delay)
    {
        var row = LuaEffect;
        GetGo(_AtkRoleId, _HitRoleId);
        Bone = row.Bone;
        (HitBlackStartTime, HitBlackStayTime) = (row.Black_StartTime, row.Black_StayTime);
        Configure(
            row.endtime, row.animated_type, row.EffectName, row.animation, new Vector3(row.Zoom_X, row.Zoom_Y, row.Zoom_X),
            new Vector3(row.StartOffset_X, row.StartOffset_Y, row.StartOffset_Z), new Vector3(row.Angle_X, row.Angle_Y, row.Angle_Z),
            row.speed, _Delay, row.effect_type, row.Nm_StartType, row.Nm_EndType, row.Nm_EndOffsetType,
            new Vector3(row.EndOffset_X, row.EndOffset_Y, row.EndOffset_Z), row.trajectory,
            new Vector3(row.Flyingspeed_X, row.Flyingspeed, row.Flyingspeed), row.sound_delay, row.sound);
        if (IsBoss(TheAtkGo)) Rot_X = -Rot_X;
    }

    /// <summary>Finds the roles among the views on the field.</summary>
    public void InitCQdEffect(
        int _AtkRoleId, int _HitRoleId, float _EndTime, int _EffectType, string _EffectName, string _AniName,
        float _Scale_X, float _Scale_Y, float _Scale_Z, float _Pos_X, float _Pos_Y, float _Pos_Z, float _Rot_X, float _Rot_Y, float _Rot_Z,
        float _PlaySpeed, float _Delay, int _Loop, int _StartType, int _EndType, int _EndOffsetType, float _EndPos_X, float _EndPos_Y,
        float _EndPos_Z, int _FlyLine, float _FlySpeed_X, float _FlySpeed_Y, float _FlySpeed_Z, string _bone, int _sound_delay, string _sound)
    {
        var stage = CQDBattleMgr.Current;
        (TheAtkGo, TheHitGo) = (stage.IdToAniObj_All(_AtkRoleId), stage.IdToAniObj_All(_HitRoleId));
        if (CEffectData.NamesBone(_bone)) Bone = _bone;
        Configure(
            _EndTime, _EffectType, _EffectName, _AniName, new Vector3(_Scale_X, _Scale_Y, _Scale_Z), new Vector3(_Pos_X, _Pos_Y, _Pos_Z),
            new Vector3(_Rot_X, _Rot_Y, _Rot_Z), _PlaySpeed, _Delay, _Loop, _StartType, _EndType, _EndOffsetType,
            new Vector3(_EndPos_X, _EndPos_Y, _EndPos_Z), _FlyLine, new Vector3(_FlySpeed_X, _FlySpeed_Y, _FlySpeed_Z), _sound_delay, _sound);
    }

    /// <summary>Finds the roles among the battle's records, and takes an eighth of the depth offset.</summary>
    public void InitCQdEffect_gaming(
        int _AtkRoleId, int _HitRoleId, float _EndTime, int _EffectType, string _EffectName, string _AniName,
        float _Scale_X, float _Scale_Y, float _Scale_Z, float _Pos_X, float _Pos_Y, float _Pos_Z, float _Rot_X, float _Rot_Y, float _Rot_Z,
        float _PlaySpeed, float _Delay, int _Loop, int _StartType, int _EndType, int _EndOffsetType, float _EndPos_X, float _EndPos_Y,
        float _EndPos_Z, int _FlyLine, float _FlySpeed_X, float _FlySpeed_Y, float _FlySpeed_Z, string _bone, int _sound_delay, string _sound)
    {
        var stage = CQDBattleMgr.Current;
        (TheAtkGo, TheHitGo) = (stage.IdToAniObj_All2(_AtkRoleId), stage.IdToAniObj_All2(_HitRoleId));
        if (CEffectData.NamesBone(_bone)) Bone = _bone;
        Configure(
            _EndTime, _EffectType, _EffectName, _AniName, new Vector3(_Scale_X, _Scale_Y, _Scale_Z),
            new Vector3(_Pos_X, _Pos_Y, _Pos_Z * GamingDepthFactor), new Vector3(_Rot_X, _Rot_Y, _Rot_Z), _PlaySpeed, _Delay, _Loop,
            _StartType, _EndType, _EndOffsetType, new Vector3(_EndPos_X, _EndPos_Y, _EndPos_Z), _FlyLine,
            new Vector3(_FlySpeed_X, _FlySpeed_Y, _FlySpeed_Z), _sound_delay, _sound);
    }

    public void GetGo(int _AtkRoleId, int _HitRoleId) => (TheAtkGo, TheHitGo) = (ViewOf(_AtkRoleId), ViewOf(_HitRoleId));

    public void SetTimeType(int _type) => MyTimeType = (EffectTimeType)_type;

    public void SetBuffType(int _type) => BuffType = _type;

    public void SetVideoAtkPos(float x, float y, float z) => VideoAtkPos = new Vector3(x, y, z);

    public void SetVideoHitPos(float x, float y, float z) => VideoHitPos = new Vector3(x, y, z);

    public void SetMyS3D(SceneObject? _go) => MyGameObject = _go;

    public WorldSkeleton? GetMySke() => mySke;

    // The scripts call these two, which have never had an effect.
    public void SetShowInEx(bool _show) { }

    public void SetDelay(float _delay) { }

    internal static CAnimation? ViewOf(int gameId) => CQDBattleLoop.Current.AllRole.GetValueOrDefault(gameId)?.View;

    private static bool IsBoss(CAnimation? role) => role.IfAlive() is { IsWorldBoss: true };

    /// <summary>Takes table units. The angles are scaled like the lengths, and the tables are written for that.</summary>
    private void Configure(
        float endTime, int type, string? name, string? animation, Vector3 scale, Vector3 offset, Vector3 angles, float facingMode, float delay,
        int loops, int startType, int endType, int endOffsetType, Vector3 endOffset, int line, Vector3 flight, int soundFrames, string? sound)
    {
        TheHitGo = TheHitGo.IfAlive() ?? TheAtkGo;
        TheAtkGo = TheAtkGo.IfAlive() ?? TheHitGo;
        (Sound, Sound_delay) = (sound, TableTime.Seconds(soundFrames));
        (EndTime, MyType, MyName, AniName) = (endTime, (EffectType)type, name, animation);
        (Scale_X, Scale_Y, Scale_Z) = InWorld(scale);
        (Pos_X, Pos_Y, Pos_Z) = InWorld(offset);
        (Rot_X, Rot_Y, Rot_Z) = InWorld(angles);
        InitRotY = Rot_Y;
        (PlaySpeed, Delay, Loop) = (facingMode, delay, loops == 0 ? 1 : 0);
        (StartType, EndType, EndOffsetType) = (startType, endType, endOffsetType);
        (EndPos_X, EndPos_Y, EndPos_Z) = InWorld(endOffset);
        (FlyLine, FlySpeed_X, FlySpeed_Y, FlySpeed_Z) = (line, flight.X, flight.Y, flight.Z);
        FlyTime = flight.X / FlightTimeUnitsPerSecond;

        static (float, float, float) InWorld(Vector3 table) => (table.X * WorldScale, table.Y * WorldScale, table.Z * WorldScale);
    }
}
