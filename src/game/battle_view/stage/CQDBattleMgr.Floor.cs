using static System.FormattableString;

namespace Glimmerfall.Game;

// The two grids: building them, who stands where, markers and target lines.
public sealed partial class CQDBattleMgr
{
    private const int CellCount = CQDBattleLoop.Rows * CQDBattleLoop.Columns;

    /// <summary>A marker code from this on is an occupation, plus this; one below is a highlight.</summary>
    private const int FirstMoveMarker = 20;

    /// <summary>While it is 1, hiding a cell brings its occupation marker back. Only the scripts change it.</summary>
    public static int FightState = 1;

    public Transform? FloorRoot_Left, FloorRoot_Right;

    // Row by row; null after the tear-down.
    public CFloor?[]? LeftUIgrounds = new CFloor[CellCount];
    public CFloor?[]? RightUIgrounds = new CFloor[CellCount];

    /// <summary>Hiding the floors clears the right cells whatever <see cref="FightState"/> is.</summary>
    public bool hideBossFloor;

    private bool HasFloor => LeftUIgrounds is [var first, ..] && first.IsAlive();

    /// <summary>A cell's position under its floor root; (1, 1, 1) until the floor nodes are loaded.</summary>
    public Vector3 getPos(bool IsLeft, int posX, int PosY) => CBattleTools.IsMapNodeInfoInit
        ? AtCell(IsLeft ? CBattleTools._LeftVector3List : CBattleTools._RightVector3List, posX, PosY)
        : Vector3.One;

    /// <summary>Sets a battle up: fresh markers, no effects, and both grids.</summary>
    public void ClearData()
    {
        BattleContent.Forget();
        DestroyChildren(EffectRoot);
        CBattleTools.CreatEff_All();
        CQDEffectShowMgr.ClearAll();
        FloorRootOf(left: true).SceneObject.SetActive(true);
        FloorRootOf(left: false).SceneObject.SetActive(true);
        DebugEx.Log("生成 地板");
        BuildGrid(LeftUIgrounds = new CFloor[CellCount], left: true);
        BuildGrid(RightUIgrounds = new CFloor[CellCount], left: false);
    }

    /// <summary>The previous right cells stay, unless <see cref="CleanRightFloor"/> came first.</summary>
    public void GenerateRightFloor()
    {
        CBattleTools.CreatEff_All();
        FloorRootOf(left: false).SceneObject.SetActive(true);
        DebugEx.Log("生成 右边地板");
        BuildGrid(RightUIgrounds = new CFloor[CellCount], left: false);
    }

    public void CleanRightFloor() => DestroyChildren(FloorRoot_Right);

    public void SetPos2(int posx, int posy, int roleid, int occtype) => Occupy(RequiredCell(LeftUIgrounds, posx, posy), roleid, occtype);

    public void SetPos_Right(int posx, int posy, int roleid, int occtype) => Occupy(RequiredCell(RightUIgrounds, posx, posy), roleid, occtype);

    public void SetID(bool isleft, int id, int _x, int _y) => FindCell(isleft, _x, _y)?.GameId = id;

    public void SetCFloor(SceneObject? go, int _px, int _py, int id, int occtype)
    {
        if (FindCell(left: true, _px, _py) is not { } cell) return;
        Occupy(cell, id, occtype);
        go.IfAlive()?.Transform.Position = cell.Transform.Position;
    }

    public void SetFloorShowImg(bool ShowImg) => CBattleTools.ShowImg = ShowImg;

    public void SetAllFloorHid()
    {
        if (!HasFloor) return;
        foreach (var cell in Cells(left: true)) cell.HidFloor();
        foreach (var cell in Cells(left: false))
        {
            if (hideBossFloor) cell.HidFloor2();
            else cell.HidFloor();
        }
    }

    public void SetAllEmptyFloorHid()
    {
        if (!HasFloor) return;
        foreach (var cell in Cells(left: true).Concat(Cells(left: false))) cell.HidEmptyFloor();
    }

    /// <summary>Hides the left grid, in spite of its name.</summary>
    public void SetRightFloorHid()
    {
        if (!HasFloor) return;
        foreach (var cell in Cells(left: true)) cell.HidFloor();
    }

    /// <summary>Shows a highlight (1 red, 2 yellow, 3 selection) for a time, or with 20 + an occupation its marker.</summary>
    public void SetFloorStata(bool isleft, int posx, int posy, int floorName, float time)
    {
        if (FindCell(isleft, posx, posy) is not { } cell) return;
        if (floorName >= FirstMoveMarker) cell.SetType_Move(floorName % FirstMoveMarker);
        else cell.ShowFloor(floorName, time, isRed: true);
    }

    /// <summary>Draws a line from a cell to a role, and marks the cells that the four arrays describe.</summary>
    public void SetFloorSleLine(
        bool isleft, int posx, int posy, CAnimation? _MbAni, bool _IsRed, bool[] _IsLeft, int[] _Posx, int[] _Posy, int[] _Occ)
    {
        FindCell(isleft, posx, posy)?.StartSleLine(_MbAni, _IsRed);
        var remaining = _IsLeft.Length;
        foreach (var side in (bool[])[isleft, !isleft])
        {
            foreach (var cell in Cells(side))
            {
                var k = 0;
                while (k < _Posx.Length && (_IsLeft[k] != side || _Posx[k] != cell.x || _Posy[k] != cell.y)) k++;
                if (k == _Posx.Length) continue;

                if (_Occ[k] >= FirstMoveMarker) cell.SetType_Move(_Occ[k] % FirstMoveMarker);
                else cell.ShowFloor(CFloor.SelectionHighlight, -1, _IsRed || side != isleft);
                if (--remaining == 0) return;
            }
        }
    }

    public void EndLine()
    {
        CBattleTools.IsLine = false;
        CBattleTools.EndSleLine();
        CBattleTools.EndAni.IfAlive()?.EndStroke();
        SetAllFloorHid();
    }

    private static int CellIndex(int column, int row) => (row - 1) * CQDBattleLoop.Columns + column - 1;

    private static T AtCell<T>(IReadOnlyList<T> grid, int column, int row) => CellIndex(column, row) is >= 0 and var index && index < grid.Count
        ? grid[index]
        : throw new IndexOutOfRangeException(Invariant($"The cell ({column}, {row}) is off the grid."));

    private static CFloor RequiredCell(CFloor?[]? grid, int column, int row) =>
        (grid is null ? null : AtCell(grid, column, row)) ?? throw new MissingObjectException("The floor has no cells before ClearData.");

    private static void Occupy(CFloor cell, int id, int occupation) => (cell.GameId, cell.OccType) = (id, occupation);

    private Transform FloorRootOf(bool left) => (left ? FloorRoot_Left : FloorRoot_Right).IfAlive()
        ?? throw new MissingObjectException($"The battle scene sets no {(left ? nameof(FloorRoot_Left) : nameof(FloorRoot_Right))}.");

    private void BuildGrid(CFloor?[] grid, bool left)
    {
        for (var row = 1; row <= CQDBattleLoop.Rows; row++)
        {
            for (var column = 1; column <= CQDBattleLoop.Columns; column++)
            {
                var cell = CopyBuiltIn("PreGameObj/FloorInput", FloorRootOf(left)).Require<CFloor>();
                cell.Transform.LocalPosition = getPos(left, column, row);
                cell.Init(column, row, left);
                grid[CellIndex(column, row)] = cell;
            }
        }
    }

    private IEnumerable<CFloor> Cells(bool left)
    {
        foreach (var cell in (left ? LeftUIgrounds : RightUIgrounds) ?? [])
        {
            if (cell.IsAlive()) yield return cell;
        }
    }

    private CFloor? FindCell(bool left, int column, int row)
    {
        foreach (var cell in (left ? LeftUIgrounds : RightUIgrounds) ?? [])
        {
            if (cell.IsAlive() && cell.x == column && cell.y == row) return cell;
        }

        return null;
    }
}
