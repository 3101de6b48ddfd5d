namespace Glimmerfall.Engine;

/// <summary>How the files with certain endings become assets of a type. A reader raises <see cref="ContentException"/> for a bad file.</summary>
public sealed record AssetFormat(Type Type, string[] Endings, Func<AssetFile, EngineObject> Read)
{
    /// <summary>Where one ending has several formats, a load that names no type gets the first.</summary>
    public static IReadOnlyList<AssetFormat> All { get; } =
    [
        new(typeof(SceneObject), [".prefab"], TreeReader.ReadTemplate),
        new(typeof(SceneAsset), [SceneAsset.Ending], SceneAsset.Read),
        new(typeof(DataAsset), [".data"], DataAsset.Read),
        new(typeof(AnimationClip), [".clip"], file => AnimationClip.Read(file.ParseYaml(), file.Reader)),
        new(typeof(AnimatorController), [".states"], file => AnimatorController.Read(file.ParseYaml(), file.Reader)),
        new(typeof(Timeline), [".timeline"], file => Timeline.Read(file.ParseYaml(), file.Reader)),
        new(typeof(Texture), PictureCodec.Endings, PictureCodec.ReadTexture),
        new(typeof(Sprite), PictureCodec.Endings, Sprite.Read),
        new(typeof(Shader), [Shader.Ending], file => new Shader(file.Text, file.Path)),
        new(typeof(Material), [Material.Ending], file => Material.Read(file.ParseYaml(), file.Reader)),
        new(typeof(Sound), [".wav", ".ogg"], Sound.Read),
        new(typeof(SkeletonAsset), [SkeletonAsset.Ending], SkeletonReader.Read),
        new(typeof(Movie), [".usm", ".webp"], file => Movie.Read(file.Path, file.Bytes)),
        new(typeof(Font), [".ttf", ".otf"], Font.ReadFile),
        new(typeof(Font), [".font"], Font.ReadReference),
        new(typeof(TextAsset), [".txt", ".lua", ".bytes", ".json"], file => new TextAsset(file.Bytes)),
    ];

    /// <summary>The format in which a file can give the wanted type, or null.</summary>
    public static AssetFormat? Find(string path, Type wanted) =>
        All.FirstOrDefault(format => format.CanGive(wanted) && format.Endings.Any(ending => path.EndsWith(ending, StringComparison.Ordinal)));

    /// <summary>A template also gives the components on its root.</summary>
    public bool CanGive(Type wanted) =>
        wanted.IsAssignableFrom(Type) || wanted.IsAssignableTo(Type) || (Type == typeof(SceneObject) && wanted.IsAssignableTo(typeof(Component)));
}
