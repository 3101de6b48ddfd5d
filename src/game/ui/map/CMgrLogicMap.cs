namespace Glimmerfall.Game;

/// <summary>The tiles of the exploration map, and the conversions between locations, cells and points of the map's picture.</summary>
public sealed partial class CMgrLogicMap : MgrBase<CMgrLogicMap>
{
    private readonly Dictionary<int, LogicMapData> mLogicMapDatas = new(capacity: 11 * 11);
    private LogicPoint mMapSize = new();
    private LogicPoint mStartPos = new();
    private LogicPoint mLogicSize = new();

    /// <summary>How far each row is shifted against the one before it.</summary>
    private int mSetOff;

    private int MarkPointID;
    private bool IsSamePoint;

    public override string GetName() => "CMgrLogicMap";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() { }

    /// <summary>False when this map is loaded already, as map 0 is at first: its tiles stay, and new ones are ignored.</summary>
    public static bool ClearLogicMapDatas(int _point)
    {
        var map = Instance;
        map.IsSamePoint = _point == map.MarkPointID;
        if (map.IsSamePoint) return false;

        map.MarkPointID = _point;
        map.mLogicMapDatas.Clear();
        return true;
    }

    /// <summary>The first tile of a location stays.</summary>
    public static void Creat_Id_Data(int _floorid, List<int>? _nextfloorid, int _extraType, int _location)
    {
        if (!Instance.IsSamePoint)
            Instance.mLogicMapDatas.TryAdd(_location, LogicMapData.CreateLogicMapData(_floorid, _nextfloorid, _extraType, _location));
    }

    public static void SetDefaultValue(Vector2 _MapSize, Vector2 _StartPos, Vector2 _LogicSize, int _setOff)
    {
        var map = Instance;
        (map.mMapSize, map.mStartPos, map.mLogicSize, map.mSetOff) = (Whole(_MapSize), Whole(_StartPos), Whole(_LogicSize), _setOff);
    }

    public static void SetExtraType(int _logic, int _extraType) => Instance.mLogicMapDatas.GetValueOrDefault(_logic)?.extraType = _extraType;

    public LogicPoint GetLogicPos(int _location) => IsSet(mMapSize, "map")
        ? new LogicPoint((_location - 1) % mMapSize.x, (int)Math.Ceiling((double)_location / mMapSize.x) - 1, 0, 0, null)
        : new LogicPoint();

    public int GetLogic(int _logicX, int _logicY) => IsSet(mMapSize, "map") ? _logicX + _logicY * mMapSize.x + 1 : 0;

    /// <summary>Columns count from the origin toward smaller x.</summary>
    public int GetLogicByWinPos(Vector3 _pos)
    {
        if (!IsSet(mLogicSize, "tile")) return 0;
        var row = (int)_pos.Y / mLogicSize.y;
        return GetLogic((int)(mSetOff * row - _pos.X + mStartPos.x) / mLogicSize.x, row);
    }

    private static LogicPoint Whole(Vector2 point) => new((int)point.X, (int)point.Y, 0, 0, null);

    private static bool IsSet(LogicPoint size, string what)
    {
        if (size is { x: > 0, y: > 0 }) return true;
        DebugEx.LogError($"The exploration map's {what} size must be positive.");
        return false;
    }
}
