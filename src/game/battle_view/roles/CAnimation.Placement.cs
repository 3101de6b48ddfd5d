namespace Glimmerfall.Game;

// Where a role stands, and the points of it that effects attach to.
public sealed partial class CAnimation
{
    /// <summary>How far above a role's feet its head-up display hangs.</summary>
    private const float HudHeight = 26;

    /// <summary>How far below the head anchor the display's bars sit, in the display's own space.</summary>
    private const float BarsDrop = 22;

    private const int BossBarsOrder = 10;

    // The anchors at the feet, the middle and the head: offsets from the role's position, in world units.
    public float Down_X, Down_Y, Down_Z;
    public float Mid_X, Mid_Y, Mid_Z;
    public float Top_X, Top_Y, Top_Z;

    /// <summary>The column and the row that the role was created on.</summary>
    public int[] PosXY = new int[2];

    /// <summary>Home, in the world. The two sides' roots stand at the origin, so it serves as a local position too.</summary>
    public Vector3 RecoveryPos;

    public Quaternion RecoveryQua = Quaternion.Identity;
    public Transform? RecoveryTra;
    public Vector3 CreateThisPos;
    public float CreateThisFaceTo;
    public float Monster_Size = 1;

    /// <summary>Makes a full role view of a placement copy.</summary>
    public static void SetRoleData(CAnimation temp, int gameid, int posX, int PosY, bool IsLeft, float delay, int HP)
    {
        var (root, cell) = (temp.Transform, Manager.getPos(IsLeft, posX, PosY));
        root.Position = cell;
        if (!temp.footShadow.IsAlive())
        {
            temp.footShadow = Manager.PreRole_foot?.Copy(root);
            temp.footShadow?.Transform.Position = (temp.Body?.Transform ?? root).Position;
        }

        (temp.HP, temp.PosXY, temp.GameID, temp.thisisleft) = (HP, [posX, PosY], gameid, IsLeft);
        temp.CreateThisFaceTo = IsLeft ? 1 : -1;
        temp.Body?.Skeleton.ScaleX = temp.CreateThisFaceTo;
        temp.RecoveryTra = CQDBattleMgr.RoleRoot(IsLeft);
        root.SetParent(temp.RecoveryTra);
        temp.MakeHome(cell);
        temp.AddHud(Manager.preUI);
        Manager.SetID(IsLeft, gameid, posX, PosY);
    }

    /// <summary>Takes the anchors in the tables' units, for a role that faces right.</summary>
    public void SetPos(float _Down_X, float _Down_Y, float _Mid_X, float _Mid_Y, float _Top_X, float _Top_Y)
    {
        var up = CQDBattleMgr.AllS3dEffectScal;
        var across = GetFaceto() * Monster_Size * up;
        (Down_X, Mid_X, Top_X) = (across * _Down_X, across * _Mid_X, across * _Top_X);
        (Down_Y, Mid_Y, Top_Y) = (up * _Down_Y, up * _Mid_Y, up * _Top_Y);

        var bars = HudPart(0);
        if (IsWorldBoss)
        {
            bars?.Transform.Position = (Body?.Transform ?? Transform).Position + new Vector3(Mid_X, Mid_Y, Mid_Z);
            bars?.GetComponent<Canvas>()?.SortingOrder = BossBarsOrder;
        }
        else
        {
            bars?.Transform.LocalPosition = new Vector3(Top_X, Top_Y - BarsDrop, -1);
        }

        myHpUi.IfAlive()?.MyAni = this;
        MakeDeadParent();
    }

    public void SetLaye(int SetLay, float OffSetZ_Top, float OffSetZ_Mid, float OffSetZ_Down) =>
        (Top_Z, Mid_Z, Down_Z) = (OffSetZ_Top, OffSetZ_Mid, OffSetZ_Down);

    /// <summary>Always on the left grid.</summary>
    public void XYSetPos(int posx, int posy) => Transform.Position = Manager.getPos(true, posx, posy);

    public void XYSetPos2(int posx, int posy, int id, int occtype)
    {
        MoveHome(posx, posy);
        Manager.SetPos2(posx, posy, id, occtype);
    }

    public void XYSetPos3(int posx, int posy, int id, int occtype)
    {
        MoveHome(posx, posy);
        XYSetPos_Right(posx, posy, id, occtype);
    }

    public void XYSetPos_Right(int posx, int posy, int id, int occtype) => Manager.SetPos_Right(posx, posy, id, occtype);

    public void SetXY(int posx, int posy) => (Role.PosX, Role.PosY) = (posx, posy);

    /// <summary>The cell's number, from 1 to 18, column by column.</summary>
    public int GetRolePos() => (PosXY[0] - 1) * CQDBattleLoop.Rows + PosXY[1];

    /// <summary>Calls back with the pixel that shows the role's home.</summary>
    public void GetScreenPos(Action<float, float>? luaFunction)
    {
        if (CMgrCamera.Instance.FightCamera.IfAlive()?.WorldToScreen(RecoveryPos) is { } pixel) luaFunction?.Invoke(pixel.X, pixel.Y);
    }

    /// <summary>Takes the role back from a cut-in that has borrowed it.</summary>
    public void Recovery()
    {
        Transform.SetParent(RecoveryTra);
        Transform.LocalScale = Vector3.One;
        Transform.Position = RecoveryPos;
        Transform.LocalRotation = RecoveryQua;
    }

    public void ThisIsMonster() => IsMonster = true;

    /// <summary>Every call also mirrors the figure, and multiplies the size that it already has.</summary>
    public void SetMonster_Size(float _Size)
    {
        Monster_Size = _Size;
        Body?.Transform.LocalScale *= new Vector3(-_Size, _Size, _Size);
    }

    public void SetNpc_Reverse() => Body?.Transform.LocalScale *= new Vector3(-1, 1, 1);

    /// <summary>Puts the role at a place under its parent, and records that as where it belongs.</summary>
    internal void MakeHome(Vector3 localPosition)
    {
        Transform.LocalPosition = CreateThisPos = deadPos = localPosition;
        (RecoveryPos, RecoveryQua) = (Transform.Position, Transform.Rotation);
    }

    internal void AddHud(SceneObject? template)
    {
        if (template?.Copy(Transform) is not { } hud) return;
        hud.Transform.LocalPosition = new Vector3(0, HudHeight, 0);
        UseHud(hud);
    }

    private void UseHud(SceneObject hud)
    {
        myHpUi = hud.Require<CRoleUI>();
        myHpUi.init(HP, MaxHP, thisisleft);
    }

    private void MoveHome(int column, int row) => Transform.Position = RecoveryPos = deadPos = Manager.getPos(thisisleft, column, row);
}
