using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>A particle system and its renderer in one. It starts afresh whenever it is enabled. docs/particles.md has the fields.</summary>
public sealed partial class ParticleEmitter : Renderer, IPhased, ITimeControlled
{
    /// <summary>Far enough before time 0 for what is due at 0 to count as new.</summary>
    private const double JustBefore = -1e-3;

    private readonly List<Particle> _particles = [];
    private ulong _seed;
    private ulong _dice;

    /// <summary>Seconds since the first cycle began; negative during the delay.</summary>
    private double _time;
    private bool _isEmitting;
    private bool _isFresh;
    private bool _isControlled;
    private Vector3 _lastPlace;

    static FramePhase IPhased.Phase => FramePhase.Effects;

    public int Count => _particles.Count;

    public bool IsPaused { get; private set; }

    /// <summary>Whether it still gives off particles or has living ones.</summary>
    public bool IsLive => _isEmitting || _particles.Count > 0;

    /// <summary>Resumes after a pause, and starts emitting afresh if that has ended. Living particles stay.</summary>
    public void Play(bool withChildren = true) => ForAll(withChildren, static emitter =>
    {
        var wasPaused = emitter.IsPaused && emitter.IsLive;
        emitter.IsPaused = false;
        if (!wasPaused && !emitter._isEmitting && emitter.IsActiveAndEnabled) emitter.Begin(World.Get<Seeds>().Next());
    });

    public void Pause(bool withChildren = true) => ForAll(withChildren, static emitter => emitter.IsPaused = true);

    /// <summary>Living particles play to their end.</summary>
    public void StopEmitting(bool withChildren = true) =>
        ForAll(withChildren, static emitter => (emitter._isEmitting, emitter.IsPaused) = (false, false));

    void ITimeControlled.ControlTime(double seconds)
    {
        if (!IsActiveAndEnabled) return;
        if (!_isControlled || !Clock.HasReached(seconds - Delay, _time))
        {
            _particles.Clear();
            Begin(_isControlled ? _seed : World.Get<Seeds>().Next());
        }

        _isControlled = true;
        AdvanceTo(seconds - Delay);
    }

    void ITimeControlled.ReleaseTime() => (_isControlled, _isEmitting) = (false, false);

    void IPhased.Advance()
    {
        if (IsLive && !IsPaused && !_isControlled) AdvanceTo(_time + (RealTime ? Clock.RealDelta : Clock.Delta));
    }

    protected override void OnAttach() => SharedMaterial = World.Get<Stock>().ParticleMaterial;

    protected override void OnEnable()
    {
        base.OnEnable();
        Roster<ParticleEmitter>.Join(this);
        if (PlayOnEnable) Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _particles.Clear();
        _isEmitting = _isControlled = IsPaused = false;
    }

    private void Begin(ulong seed)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles)) particle = particle with { Birth = particle.Birth - _time - Delay };
        (_seed, _dice, _time, _isEmitting, _isFresh) = (seed, seed, -Delay, true, true);
    }

    private void AdvanceTo(double time)
    {
        // An effect is usually placed after it has been made, and that move must leave no trail.
        if (_isFresh) _lastPlace = Transform.Position;
        var from = _isFresh ? Math.Min(_time, JustBefore) : _time;
        (_time, _isFresh) = (time, false);

        var kept = 0;
        var particles = CollectionsMarshal.AsSpan(_particles);
        foreach (ref readonly var particle in particles)
        {
            if (!HasDied(particle)) particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
        if (_isEmitting) Emit(from);
        _lastPlace = Transform.Position;
    }

    private bool HasDied(in Particle particle) => Clock.HasReached(_time, particle.Birth + particle.Life);

    private void ForAll(bool withChildren, Action<ParticleEmitter> action)
    {
        action(this);
        if (!withChildren) return;

        using var emitters = Borrowed<ParticleEmitter>.Take();
        SceneObject.CollectComponents(emitters.List);
        emitters.List.Remove(this);
        emitters.List.ForEach(action);
    }

    /// <summary>No two starts look the same, yet every run of the game does.</summary>
    private sealed class Seeds
    {
        private ulong _last;

        public ulong Next() => ++_last;
    }
}
