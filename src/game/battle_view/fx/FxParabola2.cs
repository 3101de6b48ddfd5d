namespace Glimmerfall.Game;

/// <summary>A line along a curve or a path, whose textures scroll.</summary>
public sealed class FxParabola2 : Component
{
    private const int ScrollsAlong = 1;
    private const int ScrollsAcross = 2;
    private const int ScrollsBothWays = 3;

    /// <summary>The object last attached. Drawing with any of these components activates it.</summary>
    public static SceneObject? go;

    public int layerOrder;
    public float m_offsetX, m_offsetY;

    /// <summary>In texture widths or heights a second.</summary>
    public float m_speedX = 0.5f, m_speedY = 0.5f;

    /// <summary>How far the second material sways to either side.</summary>
    public float m_BoundY;

    public bool _moveMaterialX, _moveMaterialY;

    private LineRenderer? _lineRenderer;

    private LineRenderer Line => FindLine() ?? throw new MissingObjectException($"{this} needs a line renderer at or below its object.");

    public static FxParabola2 Attach(SceneObject pGo, SceneObject? pParent)
    {
        go = pGo;
        var line = Tools.GetOrCreateCompment<FxParabola2>(pGo);
        pGo.SetActive(false);
        if (pParent.IsAlive()) Tools.SetParentForKeepWorld(pParent, pGo);
        return line;
    }

    /// <summary>The curve is quadratic, whatever the name says.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    public void CreatArc(Vector3 pStart, Vector3 pEnd, int pSegmentNum)
    {
        Show(ScrollsAlong);
        GetBeizerList(pStart, (pStart + pEnd) / 2 + Vector3.UnitY * Vector3.Distance(pStart, pEnd), pEnd, pSegmentNum);
    }

    /// <param name="pDirNum">Adds scrolling: 1 along the line, 2 across it, 3 both.</param>
    public void CreatLine(Vector3[] path, int pDirNum)
    {
        Show(pDirNum);
        Line.SetPoints(path);
    }

    /// <summary>Draws the curve and gives its points, of which the start is not one.</summary>
    public Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        var points = new Vector3[segmentNum];
        for (var i = 1; i <= segmentNum; i++) points[i - 1] = CalculateCubicBezierPoint(i / (float)segmentNum, startPoint, controlPoint, endPoint);
        Line.SetPoints(points);
        return points;
    }

    protected override void OnFrame()
    {
        m_offsetX -= m_speedX * Clock.Delta;
        m_offsetY += m_speedY * Clock.Delta;
        if (!(_moveMaterialX || _moveMaterialY) || FindLine() is not { } line) return;

        if (_moveMaterialX && _moveMaterialY)
        {
            line.MaterialAt(0).MainTextureOffset = new Vector2(m_offsetX, 0);
            if (line.MaterialCount > 1 && m_BoundY > 0) line.MaterialAt(1).MainTextureOffset = new Vector2(m_offsetX, Sway());
        }
        else if (_moveMaterialX != _moveMaterialY)
        {
            var offset = _moveMaterialX ? new Vector2(m_offsetX, 0) : new Vector2(0, m_offsetY);
            for (var i = 0; i < line.MaterialCount; i++) line.MaterialAt(i).MainTextureOffset = offset;
        }
    }

    /// <summary>A line that has just been found stands still.</summary>
    private LineRenderer? FindLine()
    {
        if (_lineRenderer.IsAlive()) return _lineRenderer;

        _moveMaterialX = _moveMaterialY = false;
        return _lineRenderer = SceneObject.GetComponentInChildren<LineRenderer>(includeInactive: true);
    }

    private void Show(int scrolling)
    {
        Line.SortingLayerId = 0;
        _moveMaterialX |= scrolling is ScrollsAlong or ScrollsBothWays;
        _moveMaterialY |= scrolling is ScrollsAcross or ScrollsBothWays;
        go.IfAlive()?.SetActive(true);
    }

    private float Sway()
    {
        if (m_offsetY >= m_BoundY) (m_offsetY, m_speedY) = (m_BoundY, -Math.Abs(m_speedY));
        else if (m_offsetY <= -m_BoundY) (m_offsetY, m_speedY) = (-m_BoundY, Math.Abs(m_speedY));
        return m_offsetY;
    }
}
