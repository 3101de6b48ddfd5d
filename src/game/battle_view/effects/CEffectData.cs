/*
 * Holds one effect row and unpacks the texts of its columns into typed fields. CreatCEffectData
 * copies the columns and runs Analysis, which reads the placement first and then, by
 * animated_type, either the EX or the S3D meaning of the remaining columns. CreatGameObject needs
 * Analysis to have run, because the template name of an EX row is derived there.
 */
using System.Diagnostics.CodeAnalysis;

namespace Glimmerfall.Game;

/// <summary>A row of the scripts' effect table: its 22 columns, and what their texts hold. docs/effects.md explains the columns.</summary>
public sealed class CEffectData
{
    public int id;
    public int animated_type;
    public float endtime;
    public string? EffectName;
    public string? type;
    public int subtype;
    public string? animation;
    /// <summary>
    /// Both blackout times stay at -1 unless an S3D row has its animation column given.
    /// </summary>
    public float Black_StartTime = -1;
    public float Black_StayTime = -1;
    public int sound_delay;
    public string? sound;
    public int delay;
    public string? starting_point;
    public string? starting_position;
    public string? end_object;
    public string? endpoint;
    public string? end_position;
    public int trajectory;
    public int effect_type;
    public int Flyingspeed;

    /// <summary>The flight time, in hundredths of a second.</summary>
    public int Flyingspeed_X;

    public string? angle;
    public int speed;
    public string? size;
    public int exposure;

    public int Nm_EffType;
    public int Nm_StartType;
    public int Nm_starting_position;
    public int Nm_EndType;
    public int Nm_EndOffsetType;

    public string? Ex_S3DEffectName;
    public string? Ex_VFXCamera;
    public string? Ex_AtkPos;
    public float Ex_AtkAniDelay;
    public string? Ex_HitPos;
    public float[]? Ex_VideoTime;
    public float[]? Ex_S3dTime;
    public float Ex_HitDelay;
    public float Ex_HitRoleShowDelay;
    public float Ex_HitRoleHideDelay;
    public int Ex_ShowBG;

    public float StartOffset_X, StartOffset_Y, StartOffset_Z;
    public float EndOffset_X, EndOffset_Y, EndOffset_Z;
    public float Angle_X, Angle_Y, Angle_Z;
    public float Zoom_X, Zoom_Y;
    /// <summary>
    /// Stays at None unless starting_position is a single name; the start offsets then keep their
    /// 0.
    /// </summary>
    public string Bone = RowText.None;

    internal bool IsEx => (EffectType)animated_type == EffectType.Video;

    public static CEffectData CreatCEffectData(
        int id, int animated_type, float endtime, string EffectName, string type, int subtype, string animation, int sound_delay, string sound,
        int delay, string starting_point, string starting_position, string end_object, string endpoint, string end_position, int trajectory,
        int effect_type, int Flyingspeed, string angle, int speed, string size, int exposure)
    {
        var row = new CEffectData
        {
            id = id,
            animated_type = animated_type,
            endtime = endtime,
            EffectName = EffectName,
            type = type,
            subtype = subtype,
            animation = animation,
            sound_delay = sound_delay,
            sound = sound,
            delay = delay,
            starting_point = starting_point,
            starting_position = starting_position,
            end_object = end_object,
            endpoint = endpoint,
            end_position = end_position,
            trajectory = trajectory,
            effect_type = effect_type,
            Flyingspeed = Flyingspeed,
            angle = angle,
            speed = speed,
            size = size,
            exposure = exposure,
        };
        // Must follow the initializer, since it reads the columns set there. A malformed number
        // throws here, and the caller gets no row.
        row.Analysis();
        return row;
    }

    /// <exception cref="FormatException">A column that should hold numbers does not.</exception>
    public void Analysis()
    {
        // Placement is read for every animated_type. The two readers below take the same columns
        // differently: end_object is a delay in an EX row and Nm_EndType in an S3D row.
        ReadPlacement();
        if (IsEx) ReadExColumns();
        else if ((EffectType)animated_type == EffectType.S3D) ReadOrdinaryColumns();
    }

    /// <summary>Preloads the row's template, unless another row has, and calls back with the id.</summary>
    public void CreatGameObject(Action<int>? cell)
    {
        var name = IsEx ? Ex_S3DEffectName : EffectName;
        // The callback below runs even when the row names no template and nothing is preloaded.
        if (RowText.IsGiven(name)) CQDEffectShowMgr.Current.Preload(animated_type, name);
        cell?.Invoke(id);
    }

    /// <summary>A start position of one piece is the name of a bone.</summary>
    internal static bool NamesBone([NotNullWhen(true)] string? text) =>
        RowText.IsGiven(text) && !text.Contains(',', StringComparison.Ordinal);

    /// <summary>
    /// ReadPlacement takes turn[0] and zoom[0] without checking the length, so it relies on getting
    /// at least one piece.
    /// </summary>
    private static RowText[] Pieces(string? column, int atLeast = 1) => new RowText(column).Split(',', atLeast);

    private static float[] Times(RowText list) => Array.ConvertAll(list.Split('_'), time => time.Float());

    private void ReadPlacement()
    {
        // "10,20,5" gives the offset (10, 20, 5), and a fourth piece is ignored. Two pieces, or
        // more than four, leave the offset at 0.
        if (NamesBone(starting_position)) Bone = starting_position;
        else if (Pieces(starting_position) is { Length: 3 or 4 } start)
            (StartOffset_X, StartOffset_Y, StartOffset_Z) = (start[0].Float(), start[1].Float(), start[2].Float());

        // "120,40" gives the offset (120, 40, 0). "120,40,0,35" also sets Flyingspeed_X to 35,
        // which is 0.35 seconds. A single piece changes nothing.
        var end = Pieces(end_position);
        if (end.Length >= 2) (EndOffset_X, EndOffset_Y, EndOffset_Z) = (end[0].Float(), end[1].Float(), end.Length > 2 ? end[2].Float() : 0);
        if (end.Length >= 4) Flyingspeed_X = end[3].Int();

        // With fewer than three pieces the first is the turn about Z, so "90" gives (0, 0, 90).
        var turn = Pieces(angle);
        (Angle_X, Angle_Y, Angle_Z) = turn.Length < 3 ? (0, 0, turn[0].Float()) : (turn[0].Float(), turn[1].Float(), turn[2].Float());

        // One piece scales both axes: "2" gives (2, 2), while "2,3" gives (2, 3).
        var zoom = Pieces(size);
        (Zoom_X, Zoom_Y) = (zoom[0].Float(), zoom[zoom.Length > 1 ? 1 : 0].Float());
    }

    private void ReadExColumns()
    {
        DebugEx.Log(type);
        // Commas part the two lists and underscores their times: "0.5_2,0_1.5_1" gives the movie
        // 0.5 and 2, and the timeline 0, 1.5 and 1. With one piece both stay null, which
        // New_RealPlayVideo takes as empty lists.
        if (Pieces(type) is [var video, var timeline, ..]) (Ex_VideoTime, Ex_S3dTime) = (Times(video), Times(timeline));

        if (RowText.IsGiven(animation))
        {
            // Only the text before the first semicolon is the template name. Returning here leaves
            // the three hit delays at 0, as their columns are read just for rows without a
            // timeline effect.
            Ex_S3DEffectName = animation.Split(';')[0];
            return;
        }

        Ex_S3DEffectName = Ex_VFXCamera = Ex_AtkPos = Ex_HitPos = RowText.None;
        Ex_HitRoleShowDelay = new RowText(end_object).Float();
        Ex_HitDelay = new RowText(starting_point).Float();
        Ex_HitRoleHideDelay = new RowText(endpoint).Float();
    }

    private void ReadOrdinaryColumns()
    {
        Nm_EffType = new RowText(type).Int();
        Nm_StartType = new RowText(starting_point).Int();
        Nm_EndOffsetType = new RowText(endpoint).Int();
        Nm_EndType = new RowText(end_object).Int();
        if (!RowText.IsGiven(animation)) return;

        // "0.5,1.2" starts the blackout at 0.5 and holds it for 1.2. The minimum of two keeps the
        // second index valid when only one number is written. The column is then set to None, so
        // after Analysis it no longer holds the pair.
        var blackout = Pieces(animation, atLeast: 2);
        (Black_StartTime, Black_StayTime, animation) = (blackout[0].Float(), blackout[1].Float(), RowText.None);
    }
}
