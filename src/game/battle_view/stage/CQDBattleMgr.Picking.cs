namespace Glimmerfall.Game;

// Rays from the fight camera onto the floor. All but RayGetxy go through the pointer, whatever point they are given.
public sealed partial class CQDBattleMgr
{
    private const int FloorLayer = 11;
    private const float PickDistance = 3000;

    /// <summary>How far in front of the camera a carried object stays.</summary>
    private const float NearestCarry = 200;

    /// <summary>The z of a role that is held over something other than a left cell.</summary>
    private const float StrayDepth = 400;

    // Nothing here counts the placed roles; a script that wants the limit keeps LeftCout itself.
    private int LeftMax = 9;
#pragma warning disable CS0649 // Set by scripts.
    [ReachedByName] private int LeftCout;
#pragma warning restore CS0649

    private readonly int[] reuIntArr = [-1, 0, 0];
    private bool RayGetIdIsOff;

    private bool HasRoom => LeftCout < LeftMax;

    /// <summary>The battle id on the cell under a screen point; -1 for no cell.</summary>
    public int RayGetxy(float _px, float _py) => Pick(new Vector2(_px, _py), out _, out var cell) && cell is not null ? cell.GameId : -1;

    public void RaygetIdOff(bool on) => RayGetIdIsOff = on;

    /// <summary>The battle id on the cell under the pointer; 0 for no cell.</summary>
    public int RayGetId(float _px, float _py)
    {
        if (RayGetIdIsOff || !Pick(Input.PointerPosition, out var hit, out var cell)) return 0;
        DebugEx.Log(hit.Collider.SceneObject.Name);
        return cell is not null && HasRoom ? cell.GameId : 0;
    }

    /// <summary>Carries an object over the floor. Always gives the same array: -1, and the last left cell that was hit.</summary>
    public int[] RayAndSetGo(SceneObject? go)
    {
        if (!Pick(Input.PointerPosition, out var hit, out var cell)) return reuIntArr;
        if (cell is { IsLeft: true }) (reuIntArr[1], reuIntArr[2]) = (cell.x, cell.y);
        var nearest = RequiredFightCamera.Transform.LocalPosition.Z + NearestCarry;
        go.IfAlive()?.Transform.Position = hit.Point with { Z = MathF.Max(hit.Point.Z, nearest) };
        return reuIntArr;
    }

    /// <summary>Carries an object and snaps it onto left cells. Gives the battle id on such a cell, and otherwise 0.</summary>
    public int RayAndSetGo2(SceneObject? go, float _px, float _py) => Snap(go, strayDepth: null)?.GameId ?? 0;

    /// <summary>Snaps a role onto a left cell and gives the id on it, its column and its row; otherwise -1, 0, 0.</summary>
    public int[] RayGoInFloor(SceneObject? go, float _px, float _py, int id, int occtype) =>
        Snap(go, StrayDepth) is { } cell ? [Math.Max(cell.GameId, 0), cell.x, cell.y] : [-1, 0, 0];

    private static bool Pick(Vector2 screenPoint, out RayHit hit, out CFloor? cell)
    {
        var isHit = Physics.CastRay(RequiredFightCamera.ScreenToRay(screenPoint), out hit, PickDistance, 1 << FloorLayer);
        cell = isHit ? hit.Collider.GetComponent<CFloor>() : null;
        return isHit;
    }

    private CFloor? Snap(SceneObject? go, float? strayDepth)
    {
        if (!go.IsAlive())
        {
            DebugEx.LogError("传入的GameObject为空");
            return null;
        }

        if (!Pick(Input.PointerPosition, out var hit, out var cell)) return null;
        var target = cell is { IsLeft: true } && HasRoom ? cell : null;
        go.Transform.Position = target?.Transform.Position ?? hit.Point with { Z = strayDepth ?? hit.Point.Z };
        return target;
    }
}
