namespace Glimmerfall.Game;

/// <summary>A tile of the exploration map. What its ids mean is up to the scripts.</summary>
public sealed class LogicMapData
{
    public int floorid;
    public List<int>? nextfloorid;

    /// <summary>Anything but 0 blocks the tile.</summary>
    public int extraType;

    /// <summary>Counted from 1, row by row.</summary>
    public int location;

    public LogicPoint? logicPos;

    public static LogicMapData CreateLogicMapData(int _floorid, List<int>? _nextfloorid, int _extraType, int _location) => new()
    {
        floorid = _floorid,
        nextfloorid = _nextfloorid,
        extraType = _extraType,
        location = _location,
        logicPos = CMgrLogicMap.Instance.GetLogicPos(_location),
    };
}

/// <summary>A cell, and during a search its cost from the start, its estimate to the goal and the cell it was reached from.</summary>
public sealed class LogicPoint(int x0, int y0, int G0, int H0, LogicPoint? F)
{
    public int x = x0, y = y0, G = G0, H = H0;
    public LogicPoint? father = F;

    public LogicPoint()
        : this(0, 0, 0, 0, null)
    {
    }
}
