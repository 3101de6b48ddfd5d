/*
 * Shows five layers and a clip for one EX, with a skeleton portrait cut out by a mask. ShowExHead
 * turns the layers on, picks the occupation's image, schedules the hiding and passes a found
 * template to ShowPortrait, which hangs a copy below SpineRoot. Layers and portrait share the same
 * Seconds, so they end together, and CutOff ends both early.
 */
namespace Glimmerfall.Game;

/// <summary>The portrait that flashes across the screen for a second when a role begins its EX skill.</summary>
public sealed class EXHead : Component
{
    private const float Seconds = 1;

    private static readonly Vector3 PortraitScale = new(100, 100, 1);

    public static EXHead? Instance;

    public SceneObject SpriteMask = null!;
    public SceneObject SpineRoot = null!;
    public SceneObject BlackBG = null!;

    /// <summary>Has the image that shows the occupation.</summary>
    public SceneObject LineUp = null!;

    public SceneObject White = null!;

    /// <summary>
    /// Copies made by ShowPortrait, kept so that CutOff can destroy them before their own timer
    /// does.
    /// </summary>
    private readonly List<SceneObject> _portraits = [];

    public void ShowExHead(string id, int occupation, int x, int y)
    {
        SetShown(true);
        SceneObject.Require<ClipPlayer>().Play();

        var line = LineUp.Require<Image>();
        // Only 1 to 4 have a picture, so 3 loads Img_Ex(huoli).png; another number disables the
        // image.
        var picture = occupation switch { 1 => "fangyu", 2 => "gongji", 3 => "huoli", 4 => "zhiyuan", _ => null };
        line.Enabled = picture is not null;
        if (line.Enabled) CMgrRes.Instance.SetHotSprite(line, $"ABOriginal/Altas/Common/Attr/Img_Ex({picture}).png", false);

        // Scheduled before the template is looked up, so the layers go off again even when there
        // is no portrait.
        this.Delay(Seconds, () => SetShown(false));
        if (BattleContent.Template($"ABOriginal/Role/{id}/WatchSpine/Watch_3D.prefab") is { } template) ShowPortrait(template, new Vector3(x, y, 0));
    }

    /// <summary>For a battle that is left while the portrait shows.</summary>
    internal void CutOff()
    {
        StopAllRoutines();
        _portraits.ForEach(static portrait => portrait.Destroy());
        SetShown(false);
    }

    protected override void OnWake() => Instance = this;

    private void ShowPortrait(SceneObject template, Vector3 position)
    {
        var portrait = template.Copy(SpineRoot.Transform);
        portrait.Destroy(Seconds);
        // Copies that their timer has destroyed are dropped here, or the list would grow with each
        // EX.
        _portraits.RemoveAll(static earlier => !earlier.IsAlive());
        _portraits.Add(portrait);
        (portrait.Transform.LocalPosition, portrait.Transform.LocalScale) = (position, PortraitScale);
        portrait.SetLayerThroughout("UI");

        var figure = portrait.RequireInChildren<WorldSkeleton>();
        BattleContent.Play(figure.Skeleton, "idle", loop: true);
        figure.Masking = Masking.InsideMask;
    }

    private void SetShown(bool isShown)
    {
        foreach (var layer in (ReadOnlySpan<SceneObject>)[SpriteMask, SpineRoot, BlackBG, LineUp, White]) layer.SetActive(isShown);
    }
}
