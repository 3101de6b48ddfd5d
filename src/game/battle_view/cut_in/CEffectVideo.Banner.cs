/*
 * Shows the cut-in banner in the colour of an occupation and hides it after two seconds. The
 * banner is copied once under the EX camera and reused while it is alive, so a later showing must
 * first clear away the pictures and portrait of the one before.
 */
namespace Glimmerfall.Game;

// The cut-in banner: one object for all five colours, made on first use.
public sealed partial class CEffectVideo
{
    private const float BannerSeconds = 2;

    public SceneObject? ExCutIn;

    /// <param name="cell">Gets the empty place for the role's portrait.</param>
    public void LoadCutIn(int occupation, Action<SceneObject?>? cell)
    {
        // Read before MakeBanner fills the field, because the steps below need to know whether an
        // earlier showing left anything behind.
        var isReused = ExCutIn.IsAlive();
        if (isReused) ExCutIn!.SetActive(true);
        else if (BattleContent.Template("ABOriginal/VFX/Prefab/TongYong_Prefab/CutIn.prefab") is { } template) MakeBanner(template);
        if (ExCutIn.IfAlive() is not { } banner) return;

        var colour = occupation switch { 2 => "Red", 3 => "Purple", 4 => "Green", 5 => "Gold", _ => "Blue" };
        var picture = colour + "P";
        // Occupation 3 leaves "Purple", "PurpleP" and the two shared tracks playing and mutes the
        // rest.
        foreach (var track in banner.Require<Director>().Tracks)
            track.IsMuted = track.Name != colour && track.Name != picture && track.Name is not ("Control Track" or "Animation Track (2)");
        ShowAlone(banner.Transform.GetChild(1), picture, isReused);
        ShowAlone(banner.Transform.GetChild(0), colour, isReused);
        this.Delay(BannerSeconds, () => ExCutIn.IfAlive()?.SetActive(false));
        if (cell is null) return;

        var portrait = CQDUIMgr.GetSunUseName(banner, "CutInPos");
        // The earlier portrait is removed before the callback receives the place, so that it
        // arrives empty.
        if (isReused && portrait is not null) Tools.ClearAllChildImmediate(portrait);
        cell(portrait);
    }

    private static void ShowAlone(Transform group, string name, bool hidesOthers)
    {
        if (hidesOthers) group.GetChildren().ForEach(child => child.SceneObject.SetActive(false));
        group.Find(name)?.SceneObject.SetActive(true);
    }

    private void MakeBanner(SceneObject template)
    {
        // Without the EX camera this throws before a copy is made, so ExCutIn is not changed.
        var camera = CMgrCamera.Instance.ExAnimationCamera.IfAlive() ?? throw new MissingObjectException("There is no EX camera for the banner.");
        ExCutIn = template.Copy(camera.Transform.GetChild(0));
        ExCutIn.Transform.LocalPosition = Vector3.UnitZ;
        ExCutIn.SetLayerThroughout("Ex");
    }
}
