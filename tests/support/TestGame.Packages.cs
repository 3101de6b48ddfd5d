namespace Glimmerfall.Testing;

public sealed partial class TestGame
{
    /// <summary>The files of "ResPackage", which exists from the first use: <c>game.Res["Assets/ABOriginal/Lua/A.lua"] = "return 1"</c>.</summary>
    public LoosePackage Res => field ??= MakePackage(Packages.Res);

    /// <summary>The files of "MediaPackage", likewise.</summary>
    public LoosePackage Media => field ??= MakePackage(Packages.Media);

    /// <summary>Plays frames until the operation has ended, well or not.</summary>
    public T Finish<T>(T operation) where T : Operation
    {
        AdvanceUntil(() => operation.IsDone);
        return operation;
    }

    private LoosePackage MakePackage(string name)
    {
        var files = new LoosePackage(_folder.PathOf(name));
        Packages.Create(name).Initialize(files);
        return files;
    }
}
