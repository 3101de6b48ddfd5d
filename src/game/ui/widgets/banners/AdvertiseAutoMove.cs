/*
 * Moves a strip of pictures along by one slide at a time. OnFrame gathers time and, when an
 * attempt is due and CanSlide agrees, calls Slide, which builds a fresh panel, puts the outgoing
 * picture and two new ones on it and tweens the whole panel. EndSlide, run when that tween
 * completes, destroys what has passed and swaps the two indices, so that the next slide brings the
 * other picture. IsRolling is held from Slide to EndSlide and keeps slides from overlapping.
 */
namespace Glimmerfall.Game;

/// <summary>A carousel of two pictures. The one on show rests one slide to the left of this object's origin.</summary>
public sealed class AdvertiseAutoMove : Component
{
    private const float SlideSeconds = 3;
    private const float SlideEnd = -420;
    private const float LeftPictureX = -844;
    private const float LineUp = 58;
    private const float LineDown = -44;

    public SceneObject? Panel_Adv;
    public SceneObject? AdvPrefab;
    public SceneObject? CurAdv;
    public SceneObject? PanelPrefab;
    public SceneObject? PreviousObj;
    public SceneObject? LineObj;
    public float tempTime;

    /// <summary>The seconds between attempts to slide. One that comes during a slide is dropped.</summary>
    public float SwitchFrequence = 1;

    public List<Sprite?> AdvSprList = [];

    /// <summary>What is destroyed when the slide ends.</summary>
    public readonly List<SceneObject> AdvImgPoolList = [];

    private bool IsRolling;
    private Transform? curPanel;
    private int CurSprIndex;
    private int LaterSprIndex = 1;

    /// <summary>
    /// Slide uses these objects and indices unchecked, so this must hold first. With the indices 0
    /// and 1 the list needs at least two entries.
    /// </summary>
    private bool CanSlide => !IsRolling && AdvPrefab.IsAlive() && PanelPrefab.IsAlive() && CurAdv.IsAlive()
        && Math.Min(CurSprIndex, LaterSprIndex) >= 0 && AdvSprList.Count > Math.Max(CurSprIndex, LaterSprIndex);

    public void LineRoll() => LineObj.IfAlive()?.Transform
        .TweenLocalPosition(Coordinate.Y, LaterSprIndex < CurSprIndex ? LineUp : LineDown, SlideSeconds).Eased(Ease.InOutExpo);

    protected override void OnStart()
    {
        Panel_Adv = SceneObject;
        (AdvPrefab, PanelPrefab) = (BuiltIns.Load<SceneObject>("Prefab/ImgBaffle"), BuiltIns.Load<SceneObject>("Prefab/AdvPanel"));
        CurAdv = this.ExpectChild(Transform, "ImgBaffle")?.SceneObject;
    }

    protected override void OnFrame()
    {
        if (tempTime <= SwitchFrequence)
        {
            tempTime += Clock.Delta;
            return;
        }

        // Reset even if the slide is refused, so the next attempt waits a whole period again.
        tempTime = 0;
        if (CanSlide) Slide();
    }

    private static SceneObject Place(SceneObject item, float x)
    {
        (item.Transform.LocalScale, item.Transform.LocalRotation) = (Vector3.One, Quaternion.Identity);
        item.Transform.LocalPosition = new Vector3(x, 0, 0);
        return item;
    }

    private void Slide()
    {
        IsRolling = true;
        // The last panel stays until EndSlide. By then the picture on show has been moved to the
        // new panel, so it is not destroyed along with the old one.
        if (curPanel.IsAlive()) PreviousObj = curPanel.SceneObject;
        curPanel = Place(PanelPrefab!.Copy(Transform), 0).Transform;

        CurAdv!.Transform.SetParent(curPanel);
        Place(CurAdv, CurAdv.Transform.LocalPosition.X);
        AdvImgPoolList.Add(MakePicture(CurSprIndex, LeftPictureX));
        AdvImgPoolList.Add(CurAdv);
        // The outgoing picture must be in the list before this line, because CurAdv now means the
        // incoming one, which EndSlide has to spare.
        CurAdv = MakePicture(LaterSprIndex, 0);
        curPanel.TweenLocalPosition(Coordinate.X, SlideEnd, SlideSeconds).Eased(Ease.InOutExpo).WhenComplete(EndSlide);
    }

    private SceneObject MakePicture(int index, float x)
    {
        var picture = Place(AdvPrefab!.Copy(curPanel), x);
        picture.Transform.Find("Image")?.GetComponent<Image>()?.Sprite = AdvSprList[index];
        return picture;
    }

    private void EndSlide()
    {
        foreach (var item in AdvImgPoolList) item.IfAlive()?.Destroy();
        AdvImgPoolList.Clear();
        PreviousObj.IfAlive()?.Destroy();
        (IsRolling, CurSprIndex, LaterSprIndex) = (false, LaterSprIndex, CurSprIndex);
    }
}
