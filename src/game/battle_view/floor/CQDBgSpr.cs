namespace Glimmerfall.Game;

/// <summary>A battle's background: layers that slide against the camera, flashes at random times, and a common tint.</summary>
public sealed class CQDBgSpr : Component
{
    // Seconds from one flash to the next.
    private const float ShortestCalm = 3;
    private const float LongestCalm = 6;

    /// <summary>Moves under the fight camera, and is destroyed with this component.</summary>
    public SceneObject? Light;

    /// <summary>What <see cref="SetColor"/> tints.</summary>
    public List<SpriteRenderer> List_BG = [];

    public bool StartFollow;

    // The sliding layers: how far each moves against a unit of the camera's move, and where it began.
    public List<SceneObject> List_Follow = [];
    public List<Vector2> List_Speed = [];
    public List<Vector2> List_OriPos = [];

    public SceneObject? FollowCamera;
    public SceneObject? LeftWG, RightWG, WGRoot, BossPoint;
    public bool IsBoss;
    public bool IsFlash;
    public List<SceneObject> List_Flash = [];

    /// <summary>Seconds to the next flash.</summary>
    public float FlashTime;

    // Where the camera began.
    public float chushiX, chushiY;

    public float BgX, BgY;

    public void SetColor(Color _color, float _time)
    {
        foreach (var sprite in List_BG) sprite.IfAlive()?.TweenColor(_color, _time);
    }

    public void SetWorldBoss()
    {
        IsBoss = true;
        CQDBattleMgr.Current.ShowRightFloor(false);
    }

    public void SetNormal()
    {
        IsBoss = false;
        var stage = CQDBattleMgr.Current;
        foreach (var root in (Transform?[])[CQDBattleMgr.RightRoot, stage.FloorRoot_Left, stage.FloorRoot_Right])
        {
            root.IfAlive()?.Position = Vector3.Zero;
        }

        stage.ShowRightFloor(true);
    }

    // The battle manager announces these moments, and the background has nothing to do at them.
    public void SetHidWG() { }

    public void SetShowWG() { }

    public void StartPvpR(float _BgX, float _BgY, float _duration) { }

    public void EndPvpR(float _duration) { }

    public void GoPvPMainForm(float _duration) { }

    protected override void OnStart()
    {
        if (!StartFollow || CMgrCamera.Instance.FightCamera.IfAlive()?.Transform is not { } camera) return;
        FollowCamera = camera.SceneObject;
        Light.IfAlive()?.Transform.SetParent(camera);
        (chushiX, chushiY) = (camera.Position.X, camera.Position.Y);
        if (List_Follow.Count > 0) List_OriPos = List_Follow.ConvertAll(static layer => layer.Transform.Position.XY());
    }

    protected override void OnFrame()
    {
        if (StartFollow && FollowCamera.IsAlive()) Slide(FollowCamera.Transform.Position.XY() - new Vector2(chushiX, chushiY));
        if (IsFlash && (FlashTime -= Clock.Delta) < 0) Flash();
    }

    protected override void OnDestroy() => Light?.Destroy();

    private void Slide(Vector2 cameraMove)
    {
        for (var i = 0; i < List_Follow.Count; i++)
        {
            var layer = List_Follow[i].Transform;
            layer.Position = (List_OriPos[i] - cameraMove * List_Speed[i]).WithZ(layer.Position.Z);
        }
    }

    /// <summary>Restarts one flash for certain, and each of the others three times in ten.</summary>
    private void Flash()
    {
        var chosen = Dice.Range(0, List_Flash.Count);
        for (var i = 0; i < List_Flash.Count; i++)
        {
            if (i != chosen && Dice.Range(1, 11) <= 7) continue;
            List_Flash[i].SetActive(false);
            List_Flash[i].SetActive(true);
        }

        FlashTime = Dice.Range(ShortestCalm, LongestCalm);
    }
}
