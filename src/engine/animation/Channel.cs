/*
 * Turns one keyed entry of a clip into a writer that sets a component's member for a given time.
 * Read resolves the name to a component type and a member, reads the keys and builds a Channel<T>
 * for the member's type. ClipPlayback knows only the untyped base: it finds the component by Path
 * and Component and hands it to Write.
 */
namespace Glimmerfall.Engine;

/// <summary>The keys of one member of one component, found by a path from the animated object.</summary>
internal abstract class Channel(string path, Type component, KeyTimes times)
{
    /// <summary>The words of scene files for an object's own placement.</summary>
    private static readonly Dictionary<string, string> Placement = new()
    {
        ["position"] = nameof(Transform.LocalPosition),
        ["rotation"] = nameof(Transform.LocalEulerAngles),
        ["scale"] = nameof(Transform.LocalScale),
    };

    public string Path => path;

    public Type Component => component;

    public KeyTimes Times => times;

    public static Channel Read(string path, string name, DataNode keys, DataReader reader)
    {
        // Splits at the first dot only, so a component's field may contain dots itself.
        // "position.x" finds "LocalPosition" and gets its ".x" back, which makes
        // "LocalPosition.x".
        var words = name.Split('.', 2);
        var (owner, member) = words switch
        {
            ["active"] => (typeof(Transform), Member.Activity),
            [var first, ..] when Placement.TryGetValue(first, out var property) =>
                (typeof(Transform), Member.Find(typeof(Transform), property + name[first.Length..])),
            [var first, var rest] when World.Current.Options.Types.FindComponent(first) is { } type => (type, Member.Find(type, rest)),
            _ => throw keys.Mistake("position, rotation, scale, active or a component's name and field are expected"),
        };
        if (member is null) throw keys.Mistake($"{owner.Name} has no such field");

        var times = KeyTimes.Read(keys, out var nodes);
        var values = Array.CreateInstance(member.Type, nodes.Length);
        for (var i = 0; i < nodes.Length; i++) values.SetValue(reader.Read(nodes[i], member.Type), i);
        // The member's type is known only at run time. The arguments must match the constructor of
        // Channel<T> in order and type, which the compiler cannot check here.
        return (Channel)Activator.CreateInstance(typeof(Channel<>).MakeGenericType(member.Type), path, owner, times, values, member.Write)!;
    }

    public abstract void Write(Component target, float time);
}

internal sealed class Channel<T>(string path, Type component, KeyTimes times, T[] values, Action<Component, T> write)
    : Channel(path, component, times)
{
    public override void Write(Component target, float time)
    {
        var (from, to, share) = Times.Locate(time);
        write(target, Interpolation.Between(values[from], values[to], share));
    }
}
