namespace Glimmerfall.Game;

/// <summary>The transition scene's picture: its own at first, then the one that the scripts have chosen.</summary>
public sealed class LoadingImageChange : Component
{
    public Image? BG;
    public Sprite? cacheSprite;

    protected override void OnStart()
    {
        BG = SceneObject.Require<Image>();
        BG.Sprite = cacheSprite;
        if (CMgrScene.Instance.ImagePath is not { } name) return;
        CMgrRes.Instance.SetSprite(BG, CMgrRes.Instance.isLocalized ? name : name + "_chs", false, null);
    }
}
