/*
 * Loads the asset or scene that a manifest entry names. The base class fixes the sequence: check
 * that the entry is of the wanted kind, open what holds it, then take the asset or hand the path
 * to the scene loader. The subclasses supply the opening and taking, one from bundles and one from
 * built-in resources, which need no opening.
 */
using Nimbra.Async;
using Nimbra.Core;
using Nimbra.Exception;
using Nimbra.Model.Manifest;
using Nimbra.Scenes;
using Scene = Nimbra.Scenes.Scene;

namespace Nimbra.Model.Asset;

/// <summary>A handle that knows how to load one entry of the manifest. A missing asset gives null, or faults the task.</summary>
public interface INimbraAsset
{
    EngineObject? Load();

    T? Load<T>() where T : EngineObject;

    Task<EngineObject> LoadAsync();

    Task<T> LoadAsync<T>() where T : EngineObject;

    void LoadAsScene(SceneMode mode);

    Task LoadAsSceneAsync(SceneMode mode, Action<LoadSceneEventArg>? onProgressChanged);

    AssetLocation GetLocation();
}

public abstract class NimbraAsset(AssetManifest manifest) : INimbraAsset
{
    public AssetManifest Manifest { get; } = manifest;

    public EngineObject? Load() => Load<EngineObject>();

    public T? Load<T>() where T : EngineObject
    {
        // Checked before opening, so a call of the wrong kind throws without loading a bundle.
        Expect(scene: false);
        Open();
        return (T?)Take(typeof(T));
    }

    public async Task<EngineObject> LoadAsync()
    {
        // This wait covers the kind check and the opening; the next covers the load itself. Only
        // then is the result read, and null becomes an exception here, unlike in Load.
        var request = await Request(typeof(EngineObject));
        await request;
        return request.GetResult<EngineObject>() ?? throw new EngineAssetLoadException();
    }

    /// <summary>
    /// The inner await yields the started request, the outer its typed result.
    /// </summary>
    public async Task<T> LoadAsync<T>() where T : EngineObject => await (await Request(typeof(T))).ToTask<T>();

    public void LoadAsScene(SceneMode mode)
    {
        Expect(scene: true);
        Open();
        // The scene loader gets the address without its ending, whereas bundles are asked for
        // assets by the full address.
        Scene.I.LoadInternal(Manifest.GetScenePath(), mode);
    }

    public async Task LoadAsSceneAsync(SceneMode mode, Action<LoadSceneEventArg>? onProgressChanged)
    {
        Expect(scene: true);
        await OpenAsync();
        await Scene.I.LoadAsync(Manifest.GetScenePath(), mode, onProgressChanged);
    }

    public abstract AssetLocation GetLocation();

    private protected virtual void Open() { }

    private protected virtual Task OpenAsync() => Task.CompletedTask;

    private protected abstract EngineObject? Take(Type type);

    private protected abstract AssetLoad TakeAsync(Type type);

    /// <summary>
    /// Being async, it delivers a failed kind check through the task and not at the call.
    /// </summary>
    private async Task<AssetLoad> Request(Type type)
    {
        Expect(scene: false);
        await OpenAsync();
        return TakeAsync(type);
    }

    private void Expect(bool scene)
    {
        if (Manifest.IsScene == scene) return;
        // With IsScene true and an asset wanted, scene is false and LoadSceneAsAssetException is
        // thrown.
        throw scene ? new LoadAssetAsSceneException(Manifest.Address) : new LoadSceneAsAssetException(Manifest.Address);
    }
}

public sealed class NimbraBundleAsset(AssetManifest manifest) : NimbraAsset(manifest)
{
    private string BundleName => Manifest.BundleName ?? "";

    public override AssetLocation GetLocation() => AssetLocation.BundlePackage;

    private protected override void Open() => BundleLoader.I.Load(BundleName);

    private protected override Task OpenAsync() => BundleLoader.I.LoadAsync(BundleName);

    /// <summary>
    /// Relies on Open having run; where the loader has no bundle to give, the result is null.
    /// </summary>
    private protected override EngineObject? Take(Type type) => BundleLoader.I[BundleName]?.LoadAsset(Manifest.Address, type);

    private protected override AssetLoad TakeAsync(Type type) => BundleLoader.I.Opened(BundleName).LoadAssetAsync(Manifest.Address, type);
}

public sealed class NimbraResourceAsset(AssetManifest manifest) : NimbraAsset(manifest)
{
    public override AssetLocation GetLocation() => AssetLocation.Resources;

    private protected override EngineObject? Take(Type type) => BuiltIns.Load(Manifest.ResourcePath ?? "", type);

    private protected override AssetLoad TakeAsync(Type type) => BuiltIns.LoadAsync(Manifest.ResourcePath ?? "", type);
}
