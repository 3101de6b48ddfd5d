/*
 * Turns animation keyframes into Lua events or into on and off switches for listed objects and
 * components. OnStart files both arrays into lookup tables, and the keyframe methods then find
 * their targets there by name. Until it has run, the tables are empty and a switch does nothing.
 * Names without an entry are skipped silently.
 */
namespace Glimmerfall.Game;

/// <summary>What the keyframes of an animated object call by name, to raise script events and to switch particles and behaviours.</summary>
public class EventRouter : Component
{
    /// <summary>
    /// One keyframe can name several targets: "Fire|Smoke" switches both.
    /// </summary>
    private const char Separator = '|';

    /// <summary>Content names classes without the project's namespaces, so a keyframe may leave them out as well.</summary>
    private static readonly string[] TypePrefixes = ["", typeof(EventRouter).Namespace + ".", typeof(Component).Namespace + "."];

    public SceneObject?[] particleArray = [];
    public Component?[] scriptArray = [];

    private readonly Dictionary<string, SceneObject> ht = [];
    private readonly Dictionary<string, Component> ht2 = [];

    /// <summary>
    /// The text lands inside a quoted Lua literal, so it is escaped to keep a quote or backslash
    /// from breaking the chunk.
    /// </summary>
    public void AnimationKeyframeToLuaEvent(string text) => CMgrLua.State.Run($"Event.Go(EID.OnAnimationEvent , \"{LuaLiteral.Escape(text)}\")");

    public void AnimationKeyframeShowParticle(string names) => SwitchParticles(names, true);

    public void AnimationKeyframeOffParticle(string names) => SwitchParticles(names, false);

    public void AnomationKeyframeOnScript(string typeNames) => SwitchBehaviours(typeNames, true);

    public void AnomationKeyframeOffScript(string typeNames) => SwitchBehaviours(typeNames, false);

    public void AvgAniEnd() => CMgrLua.State.Run("Event.Go(EID.AvgAniEndEvents)");

    public void HideWuding() => CMgrLua.State.Run("Event.Go(EID.HideWudingEvent)");

    public void CameraMoveEnd() => CMgrLua.State.Run("Event.Go(EID.CameraAniEndEvent)");

    protected override void OnStart()
    {
        foreach (var particle in particleArray)
        {
            if (particle.IsAlive()) Register(ht, particle.Name, particle);
        }

        foreach (var behaviour in scriptArray)
        {
            // The key is the full class name, so two components of one class collide, and only the
            // first is registered.
            if (behaviour.IsAlive()) Register(ht2, behaviour.GetType().FullName!, behaviour);
        }
    }

    protected override void OnDisable()
    {
        // Walks the array rather than the table, so particles whose name was a duplicate are
        // hidden too.
        foreach (var particle in particleArray) particle.IfAlive()?.SetActive(false);
    }

    private void Register<T>(Dictionary<string, T> table, string key, T entry)
    {
        if (!table.TryAdd(key, entry)) DebugEx.LogError($"The event router has more than one '{key}'; keyframes reach only the first.", this);
    }

    private void SwitchParticles(string names, bool isOn)
    {
        foreach (var name in names.Split(Separator)) ht.GetValueOrDefault(name)?.SetActive(isOn);
    }

    private void SwitchBehaviours(string typeNames, bool isOn)
    {
        foreach (var name in typeNames.Split(Separator))
        {
            // Tries the name as written and then behind each namespace. The loop does not stop at
            // a hit, so a short name found in two namespaces switches both components.
            foreach (var prefix in TypePrefixes) ht2.GetValueOrDefault(prefix + name)?.Enabled = isOn;
        }
    }
}
