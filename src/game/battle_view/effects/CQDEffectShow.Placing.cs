/*
 * Places an effect in the world and makes it face the way its attacker does. Playing runs
 * InitStartPos, InitEndPos and then SetFaceTo; the first refreshes tempFaceTo, which the other two
 * read, so the order matters. Start and end points are a role's position plus an offset turned by
 * that facing, but an effect with a bone hangs from the attacker's bone instead.
 */
namespace Glimmerfall.Game;

// Where the effect starts and ends, and how it faces.
public sealed partial class CQDEffectShow
{
    private const int AtAttacker = 0;
    private const int AtTarget = 1;
    private const float LeastTurningMode = 0.9f;
    private const float EndDepthFactor = 0.1f;

    /// <summary>Monsters from this id on are drawn facing the other way.</summary>
    private const int FirstMirroredMonster = 200000;

    public Vector3 V3StartPos;
    public Vector3 V3EndPos;

    private bool HasBone => RowText.IsGiven(Bone);

    public void InitStartPos()
    {
        // With the attacker gone, the last facing stays in use.
        if (TheAtkGo.IsAlive())
        {
            var isMirrored = TheAtkGo is { IsMonster: true, roleData.m_ID: >= FirstMirroredMonster };
            tempFaceTo = isMirrored ? -TheAtkGo.GetFaceto() : TheAtkGo.GetFaceto();
        }

        if (HasBone)
        {
            // V3StartPos keeps its earlier value on this path, and the Pos offsets are not
            // applied.
            StickToBone();
            return;
        }

        V3StartPos = Point(StartType, new Vector3(Pos_X * tempFaceTo, Pos_Y, Pos_Z));
        Shown?.Position = V3StartPos;
    }

    public void InitEndPos()
    {
        // This scales x and y a second time; the tables are written for it.
        V3EndPos = Point(EndType, new Vector3(EndPos_X * WorldScale * tempFaceTo, EndPos_Y * WorldScale, EndPos_Z * EndDepthFactor));
        InitFlySpeed();
    }

    public void SetScal(float x, float y, float z)
    {
        // A bone already carries the role's scale.
        if (MyType != EffectType.Video) Shown?.LocalScale = new Vector3(x, y, z) / (HasBone ? WorldScale : 1);
    }

    public void SetRot(float x, float y, float z) => Shown?.LocalRotation = Rotations.Euler(x, y, z);

    private void SetFaceTo()
    {
        var attacker = TheAtkGo!;
        // The larger of the two roles sets the size; without a living target the attacker's counts
        // alone.
        var size = Math.Max(attacker.Monster_Size, (TheHitGo.IfAlive() ?? attacker).Monster_Size);
        var turns = PlaySpeed > LeastTurningMode;
        var mirrors = !turns && tempFaceTo < 0 && !attacker.IsWorldBoss;
        // Worked out from InitRotY, not from Rot_Y, so that playing again adds no further half
        // turn: an InitRotY of 30 with a negative facing gives 210 each time.
        if (turns) Rot_Y = tempFaceTo < 0 ? InitRotY + 180 : InitRotY;
        SetScal(size * (mirrors ? -Scale_X : Scale_X), size * Scale_Y, size * Scale_Z);
        SetRot(Rot_X, Rot_Y, Rot_Z);
    }

    private void StickToBone()
    {
        if (TheAtkGo.IfAlive() is not { } attacker) return;
        if (attacker.IsSHowBone && attacker.MyAnimation.IfAlive() is { } skeleton)
        {
            skeleton.SceneObject.GetOrAddComponent<BoneObjects>().Spawn();
            // Later effects on this role skip the spawning while the flag stays cleared.
            attacker.IsSHowBone = false;
        }

        if (Shown is not { } effect) return;
        if (CQDUIMgr.GetSunUseName(attacker.SceneObject, Bone!) is { } bone)
        {
            effect.SetParent(bone.Transform);
            effect.LocalPosition = Vector3.Zero;
        }
        else
        {
            effect.Position = attacker.Transform.Position;
        }
    }

    /// <summary>
    /// A kind other than these two gives the world origin and drops the offset as well.
    /// </summary>
    private Vector3 Point(int kind, Vector3 offset) => kind switch
    {
        AtAttacker => AttackerPoint() + offset,
        AtTarget => TargetPoint() + offset,
        _ => Vector3.Zero,
    };

    private Vector3 AttackerPoint() => MyType == EffectType.Video ? VideoAtkPos : TheAtkGo.IfAlive()?.Transform.Position ?? Vector3.Zero;

    private Vector3 TargetPoint()
    {
        var target = TheHitGo.IfAlive();
        // Without a living target and animation the base is zero, so V3EndPos becomes the bare
        // offset.
        if (target?.MyAnimation.IfAlive() is not { } skeleton)
        {
            DebugEx.Log("被攻击目标为空：" + target?.SceneObject.Name);
            return Vector3.Zero;
        }

        // The switch binds tighter than the plus, so it only picks what is added to the position;
        // an unlisted EndOffsetType adds nothing.
        return (MyType == EffectType.Video ? VideoHitPos : skeleton.Transform.Position) + EndOffsetType switch
        {
            0 => new Vector3(target.Down_X, target.Down_Y, target.Down_Z),
            1 => new Vector3(target.Mid_X, target.Mid_Y, target.Mid_Z),
            2 => new Vector3(target.Top_X, target.Top_Y, target.Top_Z),
            _ => Vector3.Zero,
        };
    }
}
