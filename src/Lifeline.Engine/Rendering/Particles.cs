using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Rendering;

/// <summary>
/// A particle emitter simulated in the engine: while its object is shown and it plays, it emits particles at
/// its position along its up axis (spread in a cone); each lives for its lifetime, falls with its gravity and
/// is drawn by the renderer as a small glowing square.
/// </summary>
public sealed class Particles : Component
{
    /// <summary>Downward acceleration of a gravity of 1, in units per second squared.</summary>
    public const float StandardGravity = 9.81f;

    private static readonly List<Particles> Emitters = new();
    private static int _seedCounter;
    private Particle[] _live = Array.Empty<Particle>();
    private int _count;
    private float _emitDebt;
    private Random _random = NextRandom();

    static Particles() => ProcessState.Register(() =>
    {
        Emitters.Clear();
        _seedCounter = 0;
    });

    /// <summary>True while it emits.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 100;

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime { get; set; } = 2f;

    /// <summary>Speed of a new particle, in units per second.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Diameter of a particle.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Particles emitted per second of scaled time.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>The particles' colour; they fade out toward the end of their life.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplier of the standard downward gravity (0: particles fly straight).</summary>
    public float Gravity { get; set; }

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles leave in.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Starts playing each time the object is shown.</summary>
    public bool PlayWhenShown { get; set; } = true;

    /// <summary>How many particles are alive.</summary>
    public int AliveCount => _count;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Live => _live.AsSpan(0, _count);

    /// <summary>The emitters that are enabled on active objects.</summary>
    internal static IReadOnlyList<Particles> EnabledEmitters => Emitters;

    /// <summary>Starts emitting.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; particles already out live out their lifetime.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _emitDebt = 0f;
    }

    protected override void OnEnabled()
    {
        if (!Emitters.Contains(this)) Emitters.Add(this);
        if (PlayWhenShown) Play();
    }

    protected override void OnDisabled()
    {
        Emitters.Remove(this);
        // A hidden emitter shows nothing; shown again it starts afresh rather than with frozen particles.
        _count = 0;
        _emitDebt = 0f;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        Age(dt);
        if (IsPlaying) Emit(dt);
    }

    private void Age(float dt)
    {
        var fall = new Vector3(0f, -Gravity * StandardGravity * dt, 0f);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _live[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _live[i] = _live[--_count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit(float dt)
    {
        var max = Math.Max(0, MaxParticles);
        if (_live.Length < max) Array.Resize(ref _live, max);
        if (StartLifetime <= 0f || EmissionRate <= 0f || max == 0) return;
        _emitDebt += EmissionRate * dt;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            if (_count >= max) continue;
            // Spread the emission evenly over the frame so a burst does not start as one clump.
            var lateness = _emitDebt / EmissionRate;
            var dir = Vector3.Transform(ConeDirection(), rotation);
            var velocity = dir * StartSpeed;
            _live[_count++] = new Particle
            {
                Position = origin + velocity * lateness,
                Velocity = velocity,
                Age = lateness,
                Lifetime = StartLifetime,
                Size = StartSize,
            };
        }
        if (_count >= max) _emitDebt = MathF.Min(_emitDebt, 1f);
    }

    private Vector3 ConeDirection()
    {
        var half = Math.Clamp(ConeAngle, 0f, 180f) * Angles.Deg2Rad;
        var cosMin = MathF.Cos(half);
        var z = 1f - (float)_random.NextDouble() * (1f - cosMin);
        var phi = (float)_random.NextDouble() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        // Up (y) is the cone's axis.
        return new Vector3(r * MathF.Cos(phi), z, r * MathF.Sin(phi));
    }

    private static Random NextRandom() => new(unchecked(0x5EED + 7919 * Interlocked.Increment(ref _seedCounter)));

    internal override void AfterCopy()
    {
        _live = Array.Empty<Particle>();
        _count = 0;
        _emitDebt = 0f;
        _random = NextRandom();
    }
}
