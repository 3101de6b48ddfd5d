using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>On the player's marker: finds the way to a tapped tile. The scripts then move the marker along it.</summary>
public sealed class MapMove : Component
{
    private Camera? cam;
    private bool isOnClick = true;
    private List<int> LogicList = [];
    private Action<int>? HitObject;

    /// <summary>The function gets the length of each new path, which is 0 for a tile that cannot be reached.</summary>
    public void BindClick(Action<int>? pFun) => HitObject = pFun;

    /// <summary>A location of the last path, whose goal has the index 0; -1 outside it.</summary>
    public int GetPathList(int _index) => _index >= 0 && _index < LogicList.Count ? LogicList[_index] : -1;

    public void BanClick() => isOnClick = false;

    public void OnClick() => isOnClick = true;

    protected override void OnStart() => cam = CMgrUI.FindCamera();

    protected override void OnFrame()
    {
        if (!Input.PointerWentUp || !isOnClick || UIPicking.IsOverButton) return;

        // A tile is named by its location and has its collider on a child.
        var tile = UIPicking.ColliderThrough(cam)?.Transform.Parent?.SceneObject;
        if (!int.TryParse(tile?.Name, CultureInfo.InvariantCulture, out var target)) return;

        var start = CMgrLogicMap.Instance.GetLogicByWinPos(Transform.LocalPosition);
        if (start == target) return;
        LogicList = CMgrLogicMap.Instance.FindPath(start, target);
        HitObject?.Invoke(LogicList.Count);
    }
}
