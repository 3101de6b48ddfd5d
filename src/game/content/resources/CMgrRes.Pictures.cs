namespace Glimmerfall.Game;

// Textures, sprites and materials.
public sealed partial class CMgrRes
{
    /// <summary>The part of a downloaded or built-in picture that is shown, whatever its size.</summary>
    private static readonly Rect FullPicture = new(0, 0, 1920, 1080);

    /// <summary>Keeps the sprites of <see cref="SetHotSprite"/> for good.</summary>
    private readonly HashSet<Sprite> tempSprits = [];

    private readonly Dictionary<string, string> tempTex = [];
    private readonly Dictionary<string, Texture> tempTexture = [];

    /// <summary>By the name below the dynamic atlas, so that a hit builds no path.</summary>
    private readonly Dictionary<string, Sprite> spriteCache = [];

    /// <summary>Calls back with null when the texture is missing.</summary>
    public void LoadTexture(string pName, Action<Texture?>? pCallBack = null)
    {
        var texture = NimbraLoad<Texture>(pName);
        pCallBack?.Invoke(texture);
    }

    /// <summary>Shows a sprite of the dynamic atlas. Calls back with the sprite, or with null when it is missing.</summary>
    public void SetSprite(Image? pImage, string pName, bool SetSize, Action<Sprite?>? pCallBack = null)
    {
        var sprite = spriteCache.GetValueOrDefault(pName).IfAlive() ?? NimbraLoad<Sprite>(DynamicAtlasPath(pName));
        if (sprite is not null && pImage.IsAlive())
        {
            spriteCache[pName] = sprite;
            Show(pImage, sprite, SetSize);
        }

        pCallBack?.Invoke(sprite);
    }

    /// <summary>Shows the sprite at a full path, at scale 1. Calls back with the image, and only on success.</summary>
    public void SetHotSprite(Image? pImage, string path, bool SetSize, Action<Image>? pCallBack = null)
    {
        if (NimbraLoad<Sprite>(path) is not { } sprite) return;
        tempSprits.Add(sprite);
        if (!pImage.IsAlive()) return;

        pImage.Transform.LocalScale = Vector3.One;
        Show(pImage, sprite, SetSize);
        pCallBack?.Invoke(pImage);
    }

    public void SetUrlSprite(Image pImage, string url, Action<Image>? pCallBack = null, bool SetSize = false) =>
        StartRoutine(DownLoadIcon(pImage, url, pCallBack));

    public IEnumerator<Wait> DownLoadIcon(Image pImage, string url, Action<Image>? pCallBack = null, bool SetSize = false)
    {
        using var request = WebRequest.GetTexture(url).Send();
        while (!request.IsDone) yield return Wait.PhysicsStep;
        if (!request.Succeeded)
        {
            DebugEx.LogErrorFormat(DepFailure, Log.Address(url), request.Result, request.Error);
            yield break;
        }

        ShowFullPicture(pImage, request.Texture, Log.Address(url), pCallBack);
        yield return Wait.NextFrame;
    }

    /// <param name="url">The path of a built-in texture.</param>
    public void SetResourceSprite(Image pImage, string url, Action<Image>? pCallBack = null, bool SetSize = false)
    {
        var load = BuiltIns.LoadAsync(url, typeof(Texture));
        load.Completed += () => ShowFullPicture(pImage, load.Asset as Texture, url, pCallBack);
    }

    /// <summary>A new material with that shader; the given one plays no part. An unknown shader is logged and gives null.</summary>
    public Material? SetShader(Material? material, string shaderName)
    {
        if (Shader.Find(shaderName) is { } shader) return new Material(shader);

        DebugEx.LogError($"There is no shader '{shaderName}'.");
        return null;
    }

    public void SetMaterialByMesh(SceneObject obj, string pName, string attrName) => SetMeshTexture(obj, DynamicAtlasPath(pName), attrName);

    public void SetRoleMaterial(SceneObject obj, string RoleId, string RoleName, string attrName) =>
        SetMeshTexture(obj, $"ABOriginal/Role/{RoleId}/FightSpine/@NotBuild/{RoleName}.png", attrName);

    /// <summary>Null the first time that a path is asked about, and the texture <paramref name="tex"/> from then on.</summary>
    public Texture? CheckSpineTex(string path, string tex) => tempTex.TryAdd(path, tex) ? null : NimbraLoad<Texture>(tex);

    public void AddSpineTexture(string path, Texture tex) => tempTexture.TryAdd(path, tex);

    private static string DynamicAtlasPath(string name) => $"ABOriginal/Altas/Dynamic/{name}.png";

    private static void Show(Image image, Sprite sprite, bool atNativeSize)
    {
        image.Sprite = sprite;
        if (atNativeSize) image.SetNativeSize();
    }

    private static void ShowFullPicture(Image image, Texture? picture, string source, Action<Image>? shown)
    {
        var obstacle = picture is null ? "it is missing"
            : picture.Width < FullPicture.Width || picture.Height < FullPicture.Height ? "it is smaller than 1920 by 1080"
            : !image.IsAlive() ? "its image is gone"
            : null;
        if (obstacle is not null)
        {
            DebugEx.LogError($"The picture '{source}' is not shown: {obstacle}.");
            return;
        }

        image.Sprite = new Sprite(picture!, FullPicture, new Vector2(0.5f));
        shown?.Invoke(image);
    }

    private void SetMeshTexture(SceneObject target, string path, string property)
    {
        if (NimbraLoad<Texture>(path) is not { } texture) return;
        if (target.GetComponent<MeshRenderer>() is { } renderer) renderer.Material.SetTexture(property, texture);
        else DebugEx.LogError($"{target} has no mesh renderer to take '{path}'.");
    }
}
