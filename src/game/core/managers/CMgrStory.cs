namespace Glimmerfall.Game;

/// <summary>The scripts start this manager with the others; the story itself is all theirs.</summary>
public sealed class CMgrStory : MgrBase<CMgrStory>
{
    public override string GetName() => "Mgr_Story";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() { }
}
