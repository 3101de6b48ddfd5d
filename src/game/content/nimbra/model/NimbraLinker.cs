namespace Nimbra.Model.Asset;

/// <summary>A reference to an asset by its GUID, for content to fill in.</summary>
[Setting]
public class NimbraLinker
{
    public string guid = "";

    public static implicit operator NimbraAsset?(NimbraLinker linker) => linker.ToAsset();

    public NimbraAsset? ToAsset() => NimbraResource.GetByGuid(guid);

    public Task<NimbraAsset?> ToAssetAsync() => NimbraResource.GetByGuidAsync(guid);
}

/// <summary>The same, saying what kind of asset is meant.</summary>
public sealed class NimbraLinker<T> : NimbraLinker where T : EngineObject;
