using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// Confetti, coins, sparkles: sprite particles emitted in bursts and continuously from the object's world
/// position, flying under gravity and fading by their colour curve. Particles live in world space, so they
/// stay where they were born when the emitter moves. All draws go through <see cref="GameRandom"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    [NotCopied] private readonly List<Particle> _particles = new();
    [NotCopied] private readonly Stack<Particle> _pool = new();
    [NotCopied] private float _cycleTime;
    [NotCopied] private float _emitCarry;
    [NotCopied] private int _nextBurst;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends, until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Plays each time the system becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public float StartDelay { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; }

    public List<ParticleBurst> Bursts { get; } = new();

    public int MaxParticles { get; set; } = 500;

    public FloatRange Lifetime { get; set; } = new(1f);

    /// <summary>Canvas units per second.</summary>
    public FloatRange StartSpeed { get; set; } = new(300f);

    public FloatRange StartSize { get; set; } = new(24f);

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f);

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = new(0f);

    /// <summary>Direction of flight in degrees, clockwise from the right; -90 is straight up.</summary>
    public float Direction { get; set; } = -90f;

    /// <summary>Width of the cone of directions in degrees; 360 flies every way.</summary>
    public float Spread { get; set; } = 45f;

    /// <summary>Size of the box particles are born in, centred on the object.</summary>
    public Vector2 SpawnArea { get; set; }

    /// <summary>Acceleration in canvas units per second squared (y grows downwards).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Each particle takes one of these at random; empty draws plain squares.</summary>
    public List<Sprite> Sprites { get; } = new();

    /// <summary>Each particle takes one of these at random; empty is white.</summary>
    public List<Color> StartColors { get; } = new();

    /// <summary>Evenly spaced colour keys over a particle's life, multiplied onto its start colour.</summary>
    public Color[]? ColorOverLifetime { get; set; }

    /// <summary>Evenly spaced size factors over a particle's life.</summary>
    public float[]? SizeOverLifetime { get; set; }

    /// <summary>Runs on real time, so a time scale of 0 does not stop it.</summary>
    public bool Unscaled { get; set; }

    public IReadOnlyList<Particle> Particles => _particles;

    [field: NotCopied]
    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsPlaying => IsEmitting || _particles.Count > 0;

    /// <summary>Seconds into the current cycle (after the start delay).</summary>
    public float Time => Math.Max(0f, _cycleTime - StartDelay);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop(clear: true);

    protected internal override void Update()
    {
        float dt = Unscaled ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        if (dt <= 0f) return;
        StepParticles(dt);
        if (IsEmitting) StepEmission(dt);
    }

    /// <summary>Starts a cycle of emission (its first bursts come at once); does nothing while already emitting.</summary>
    public void Play()
    {
        if (IsEmitting) return;
        IsEmitting = true;
        _cycleTime = 0f;
        _emitCarry = 0f;
        _nextBurst = 0;
        Bursts.Sort((a, b) => a.Time.CompareTo(b.Time));
        if (StartDelay <= 0f) FireBursts(0f);
    }

    /// <summary>Stops emitting; the particles in flight finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear()
    {
        foreach (var p in _particles) _pool.Push(p);
        _particles.Clear();
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var origin = Transform.Position;
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++) _particles.Add(Spawn(new Vector2(origin.X, origin.Y)));
    }

    private void StepEmission(float dt)
    {
        _cycleTime += dt;
        float t = _cycleTime - StartDelay;
        if (t < 0f) return;
        float cycle = Math.Max(Duration, 1e-3f);
        FireBursts(Math.Min(t, cycle));
        if (EmissionRate > 0f)
        {
            _emitCarry += EmissionRate * Math.Min(dt, t);
            int n = (int)_emitCarry;
            _emitCarry -= n;
            Emit(n);
        }
        if (t < cycle) return;
        if (!Looping)
        {
            IsEmitting = false;
            return;
        }
        _cycleTime -= cycle;
        _nextBurst = 0;
        FireBursts(_cycleTime - StartDelay);
    }

    private void FireBursts(float upTo)
    {
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= upTo)
            Emit(Bursts[_nextBurst++].Count);
    }

    private void StepParticles(float dt)
    {
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[^1];
                _particles.RemoveAt(_particles.Count - 1);
                _pool.Push(p);
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            float age = p.NormalizedAge;
            p.Color = ColorOverLifetime is { Length: > 0 } colours ? p.StartColor * Sample(colours, age, Color.Lerp) : p.StartColor;
            p.Size = SizeOverLifetime is { Length: > 0 } sizes ? p.StartSize * Sample(sizes, age, (a, b, f) => a + (b - a) * f) : p.StartSize;
        }
    }

    private Particle Spawn(Vector2 origin)
    {
        var p = _pool.Count > 0 ? _pool.Pop() : new Particle();
        var offset = new Vector2(GameRandom.Float(-0.5f, 0.5f) * SpawnArea.X, GameRandom.Float(-0.5f, 0.5f) * SpawnArea.Y);
        float angle = (Direction + GameRandom.Float(-0.5f, 0.5f) * Spread) * MathF.PI / 180f;
        p.Position = origin + offset;
        p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed.Pick();
        p.Rotation = StartRotation.Pick();
        p.AngularVelocity = AngularVelocity.Pick();
        p.StartSize = StartSize.Pick();
        p.StartColor = StartColors.Count > 0 ? GameRandom.Pick(StartColors) : Color.White;
        p.Sprite = Sprites.Count > 0 ? GameRandom.Pick(Sprites) : null;
        p.Lifetime = Math.Max(1e-3f, Lifetime.Pick());
        p.Age = 0f;
        p.Size = SizeOverLifetime is { Length: > 0 } sizes ? p.StartSize * sizes[0] : p.StartSize;
        p.Color = ColorOverLifetime is { Length: > 0 } colours ? p.StartColor * colours[0] : p.StartColor;
        return p;
    }

    private static T Sample<T>(T[] keys, float t, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 1) return keys[0];
        float x = t * (keys.Length - 1);
        int i = Math.Min((int)x, keys.Length - 2);
        return lerp(keys[i], keys[i + 1], x - i);
    }
}
