namespace Glimmerfall.Game;

/// <summary>One cell of a floor grid. It shows its ground picture, or else one marker: an occupation or a highlight.</summary>
public sealed partial class CFloor : Component
{
    internal const int RedHighlight = 1;
    internal const int YellowHighlight = 2;
    internal const int SelectionHighlight = 3;

    private static readonly Vector3 PickSize = new(1.6f, 1.7f, 1);

    /// <summary>The cell is out of use and shows no markers.</summary>
    public bool dele;

    /// <summary>The marker that shows now.</summary>
    public SceneObject? GoOcc;

    // The column and the row, from 1.
    public int x, y;

    public bool IsLeft;
    public SpriteRenderer? GroundSprite;

    /// <summary>The battle id of the role that stands here; 0 for nobody.</summary>
    public int GameId = -1;

    public int OccType;

    /// <summary>How long the last highlight was to show, in seconds.</summary>
    public float time;

    private static bool RestoresOccupation => CQDBattleMgr.FightState == 1;

    public void Init(int _x, int _y, bool _IsLeft)
    {
        (x, y, IsLeft, GameId) = (_x, _y, _IsLeft, 0);
        if (y is < 1 or > CQDBattleLoop.Rows) return;
        var box = SceneObject.Require<BoxCollider>();
        (box.Center, box.Size) = (Vector3.Zero, PickSize);
    }

    public void SetType(int type)
    {
        if (dele) return;
        OccType = type;
        SetType_Move(type);
    }

    /// <summary>Shows an occupation without storing it, as for a role that is only held over the cell.</summary>
    public void SetType_Move(int type)
    {
        if (dele) return;
        switch (type)
        {
            case 0: ShowGround(); break;
            case 1: CreatOcc_1(CBattleTools.box_gongji); break;
            case 2: CreatOcc_2(CBattleTools.box_fangwei); break;
            case 3: CreatOcc_3(CBattleTools.box_huoli); break;
            case 4: CreatOcc_4(CBattleTools.box_zhiyuan); break;
            case 5: CreatSle_2(CBattleTools.box_yellow); break;
            case 11: CreatOcc_11(CBattleTools.box_chaoyue); break;
        }
    }

    public void ShowGround()
    {
        SetGround(CBattleTools.ShowImg);
        ParkMarker();
    }

    /// <summary>A time of 0 or less keeps the highlight until it is hidden.</summary>
    public void ShowFloor(int floorName, float _time, bool isRed)
    {
        CBattleTools.AddLineFloor(this);
        if (dele || Transform.Parent?.SceneObject.IsActiveInHierarchy == false) return;
        time = _time;
        SetGround(true);
        switch (floorName)
        {
            case RedHighlight: CreatSle_1(CBattleTools.box_red); break;
            case YellowHighlight: CreatSle_2(CBattleTools.box_yellow); break;
            case SelectionHighlight when isRed: CreatSle_3(CBattleTools.box_xuanzhongdi); break;
            case SelectionHighlight: CreatSle_4(CBattleTools.box_xuanzhongyou); break;
        }

        if (time > 0) StartRoutine(IeShow(time));
    }

    public IEnumerator<Wait> IeShow(float time)
    {
        if (dele) yield break;
        yield return Wait.Seconds(time);
        HidFloor();
    }

    public void HidFloor() => Hide(RestoresOccupation);

    public void HidEmptyFloor() => HidFloor();

    /// <summary>Never brings the occupation marker back.</summary>
    public void HidFloor2() => Hide(restoresOccupation: false);

    private void Hide(bool restoresOccupation)
    {
        if (CBattleTools.IsLine) return;
        CBattleTools.EndSleLine();
        if (dele) return;
        if (restoresOccupation)
        {
            SetType(OccType);
            return;
        }

        // At once: until the end of the frame its pool could lend it out again, and that cell would then lose it.
        GoOcc?.DestroyNow();
        GoOcc = null;
        SetGround(false);
    }

    private void SetGround(bool shown) => GroundSprite.IfAlive()?.Color = Color.White with { A = shown ? 1 : 0 };
}
