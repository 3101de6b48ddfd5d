namespace Glimmerfall.Game;

/// <summary>Waggles when the colliders named in <see cref="triggers"/> pass through it in their order, round and round.</summary>
public sealed class PlaneTrigger : Component
{
    public Animator? ani;
    public List<string> triggers = [];

    /// <summary>Armed: the collider that fired last has left.</summary>
    public bool isAni = true;

    public string name = "";

    /// <summary>The index of the name that is expected next.</summary>
    public int value;

    public string lastName = "";

    protected override void OnWake() => ani = GetComponent<Animator>() ?? ani;

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject.Name;
        if (!isAni || !triggers.Contains(entering)) return;
        if (value >= triggers.Count) value = 0;
        if (entering != triggers[value] || entering == lastName) return;

        ani.IfAlive()?.SetTrigger("waggle");
        (isAni, name, lastName) = (false, entering, entering);
        value++;
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (other.SceneObject.Name == name) isAni = true;
    }
}
