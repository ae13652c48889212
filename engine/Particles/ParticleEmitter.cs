using System.Numerics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// A particle system drawn as one textured square per particle. It simulates in its late-frame step (after the frame's
/// moves), whether or not a camera sees it, and only draws in <see cref="Emit(DrawList, in CameraView)"/>, so a headless
/// run behaves as a windowed one. Each emitter has its own random generator, seeded from a counter, so effects never
/// draw from the generators that shared play depends on. Sizes are in world units and keep their size under a scaled
/// emitter; world-space particles stay where they were emitted when the emitter moves, turns or changes parent.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    // Half the diagonal of a unit square: the farthest a turned particle reaches from its centre.
    private const float HALF_DIAGONAL = 0.70711f;
    private const float TIME_CRUMB = 1e-6f;
    private static readonly Vector4 s_wholeTexture = new(0f, 0f, 1f, 1f);
    private static int s_seedCounter;

    private Random _random;
    private Particle[] _particles = [];
    private int _count;
    private bool _playing;
    private bool _emitting;
    private bool _playStateSet;
    private float _time;
    private Sprite? _sprite;
    private Texture2D? _texture;
    private Sprite? _dot;
    private bool _dotTried;
    private bool _missingArtLogged;

    // Live particles' centres in the simulation space, and the largest size, for the bounds.
    private Vector2 _min;
    private Vector2 _max;
    private float _largestSize;

    public ParticleEmitter()
    {
        _random = NewRandom();
        Main = new ParticleMainModule(this);
        Emission = new ParticleEmissionModule(this);
        Shape = new ParticleShapeModule(this);
        VelocityOverLifetime = new ParticleVelocityModule(this);
        AlphaOverLifetime = new ParticleAlphaModule(this);
    }

    public ParticleMainModule Main { get; private set; }

    public ParticleEmissionModule Emission { get; private set; }

    public ParticleShapeModule Shape { get; private set; }

    public ParticleVelocityModule VelocityOverLifetime { get; private set; }

    public ParticleAlphaModule AlphaOverLifetime { get; private set; }

    /// <summary>The particles' art (the whole sprite on each particle); setting it replaces <see cref="Texture"/>.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            _texture = null;
            _missingArtLogged = false;
        }
    }

    /// <summary>The particles' art (the whole texture); setting it replaces <see cref="Sprite"/>. With neither, a soft round dot.</summary>
    public Texture2D? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            _sprite = null;
            _missingArtLogged = false;
        }
    }

    /// <summary>From <see cref="Play"/> until emission has ended and the last particle is gone (or <see cref="Stop"/> cleared them).</summary>
    public bool Playing => _playing;

    /// <summary>Making particles: played, not stopped, and within <see cref="ParticleMainModule.Duration"/> unless looping.</summary>
    public bool Emitting => _emitting;

    /// <summary>Live particles.</summary>
    public int Count => _count;

    // Not the thing's own look: a press is never judged by it.
    public override bool HasPicture => false;

    public override Bounds Bounds
    {
        get
        {
            if (_count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var z = Transform.Position.Z;
            Vector2 min;
            Vector2 max;
            if (Main.SimulationSpace == ParticleSimulationSpace.World)
            {
                min = _min;
                max = _max;
            }
            else
            {
                var m = Transform.LocalToWorld;
                var a = Vector2.Transform(_min, m);
                var b = Vector2.Transform(new Vector2(_min.X, _max.Y), m);
                var c = Vector2.Transform(_max, m);
                var d = Vector2.Transform(new Vector2(_max.X, _min.Y), m);
                min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
                max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            }

            var reach = new Vector2(_largestSize * HALF_DIAGONAL);
            return Bounds.FromMinMax(new Vector3(min - reach, z), new Vector3(max + reach, z));
        }
    }

    /// <summary>Starts emitting from the beginning of a loop; nothing changes while it is already emitting.</summary>
    public void Play()
    {
        _playStateSet = true;
        if (_emitting)
        {
            return;
        }

        _emitting = true;
        _playing = true;
        _time = 0f;
        Emission.Restart();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        _playStateSet = true;
        _emitting = false;
        if (clear)
        {
            _count = 0;
        }

        _playing = _playing && _count > 0;
    }

    /// <summary>Removes every live particle; emission goes on if it was on.</summary>
    public void Clear()
    {
        _count = 0;
        _playing = _emitting;
    }

    /// <summary>
    /// Emits <paramref name="count"/> particles now, playing or not, as many as <see cref="ParticleMainModule.MaxParticles"/>
    /// leaves room for. Returns how many were emitted; a negative count or one over the maximum logs an error.
    /// </summary>
    public int Burst(int count)
    {
        if (count < 0)
        {
            Log.Error($"ParticleEmitter.Burst: count must be 0 or more, got[{count}]; nothing emitted", this);
            return 0;
        }

        var max = Main.MaxParticles;
        if (count > max)
        {
            Log.Error($"ParticleEmitter.Burst: count[{count}] is over MaxParticles[{max}]; emitting {max}", this);
            count = max;
        }

        return IsDestroyed ? 0 : EmitNow(count);
    }

    /// <summary>Advances the particles and the emission by <paramref name="deltaTime"/> seconds.</summary>
    internal void Step(float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return;
        }

        if (_count > 0)
        {
            Simulate(deltaTime);
        }

        if (_emitting)
        {
            AdvanceEmission(deltaTime);
        }

        if (!_emitting && _count == 0)
        {
            _playing = false;
        }
    }

    internal void TrimTo(int maxParticles) => _count = Math.Min(_count, maxParticles);

    protected override void OnStart()
    {
        if (!_playStateSet && Main.PlayOnCreate)
        {
            Play();
        }
    }

    protected override void OnLateUpdate() => Step(Time.DeltaTime);

    protected override void OnCopied(Component original)
    {
        // Settings are copied; the copy starts with no particles, not playing, and with a generator of its own.
        var source = (ParticleEmitter)original;
        Main = new ParticleMainModule(this, source.Main);
        Emission = new ParticleEmissionModule(this, source.Emission);
        Shape = new ParticleShapeModule(this, source.Shape);
        VelocityOverLifetime = new ParticleVelocityModule(this, source.VelocityOverLifetime);
        AlphaOverLifetime = new ParticleAlphaModule(this, source.AlphaOverLifetime);
        _random = NewRandom();
        _particles = [];
        _count = 0;
        _playing = false;
        _emitting = false;
        _playStateSet = false;
        _time = 0f;
        _dot = null;
        _dotTried = false;
        _missingArtLogged = false;
    }

    protected internal override void Emit(DrawList list, in CameraView view)
    {
        if (_count == 0 || !TryGetArt(out var texture, out var uv))
        {
            return;
        }

        var local = Main.SimulationSpace == ParticleSimulationSpace.Local;
        var m = Transform.LocalToWorld;
        var (turnSin, turnCos) = local ? MathF.SinCos(AngleOf(m)) : (0f, 1f);
        var halfPixels = view.PixelsPerUnit * 0.5f;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var alpha = p.Color.A * p.Fade;
            if (alpha <= 0f)
            {
                continue;
            }

            var centre = local ? Vector2.Transform(p.Position, m) : p.Position;
            var screen = view.WorldToScreen(new Vector3(centre, 0f));
            var cos = p.Turn.X * turnCos - p.Turn.Y * turnSin;
            var sin = p.Turn.Y * turnCos + p.Turn.X * turnSin;
            var half = p.Size * halfPixels;
            var right = new Vector2(cos * half, sin * half);
            var up = new Vector2(-sin * half, cos * half);
            ref var command = ref list.AddQuad(texture, screen - right - up, screen - right + up, screen + right + up, screen + right - up, uv, p.Color.WithAlpha(alpha));
            Stamp(ref command);
        }
    }

    private void Simulate(float deltaTime)
    {
        var gravity = new Vector2(0f, ParticleMainModule.WORLD_GRAVITY * Main.GravityMultiplier);
        if (Main.SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector2.Zero)
        {
            // Gravity pulls down in the world, whichever way the emitter is turned.
            gravity = Vector2.TransformNormal(gravity, Transform.WorldToLocal);
        }

        var pull = gravity * deltaTime;
        var drift = VelocityOverLifetime.Enabled;
        var fade = AlphaOverLifetime;
        var fading = fade.Enabled;

        // Locals rather than fields in the loop, so the JIT keeps them in registers.
        var particles = _particles;
        var count = _count;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var largest = 0f;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity += pull;
            var velocity = drift ? p.Velocity + new Vector2(p.DriftX, 0f) : p.Velocity;
            p.Position += velocity * deltaTime;
            p.Fade = fading ? fade.Evaluate(p.Age / p.Lifetime) : 1f;
            min = Vector2.Min(min, p.Position);
            max = Vector2.Max(max, p.Position);
            largest = MathF.Max(largest, p.Size);

            // Survivors move down over the dead in place, so the draw order stays the emission order.
            if (kept != i)
            {
                particles[kept] = p;
            }

            kept++;
        }

        _count = kept;
        (_min, _max, _largestSize) = (min, max, largest);
    }

    private void AdvanceEmission(float deltaTime)
    {
        var duration = Main.Duration;
        var remaining = deltaTime;
        while (true)
        {
            if (_time >= duration)
            {
                if (!Main.Looping)
                {
                    _emitting = false;
                    return;
                }

                _time = 0f;
                Emission.ResetCycles();
            }

            if (remaining <= 0f)
            {
                return;
            }

            var toLoopEnd = duration - _time;
            var closes = remaining >= toLoopEnd;
            var end = closes ? duration : _time + remaining;
            var due = Emission.TakeDue(_time, end, duration);
            if (due > 0)
            {
                EmitNow(due);
            }

            // A rounding crumb left after a loop's end belongs to this frame's end, not to the next loop.
            _time = end;
            remaining = closes && remaining - toLoopEnd > TIME_CRUMB ? remaining - toLoopEnd : 0f;
        }
    }

    private int EmitNow(int count)
    {
        count = Math.Min(count, Main.MaxParticles - _count);
        if (count <= 0)
        {
            return 0;
        }

        EnsureCapacity(_count + count);
        if (_count == 0)
        {
            ResetBounds();
        }

        var world = Main.SimulationSpace == ParticleSimulationSpace.World;
        var toWorld = Transform.LocalToWorld;
        var toLocal = world ? Matrix4x4.Identity : Transform.WorldToLocal;
        var turn = world ? AngleOf(toWorld) : 0f;
        var main = Main;
        var drift = VelocityOverLifetime.X;
        var fade = AlphaOverLifetime.Evaluate(0f);
        var loopTime = _time / main.Duration;
        Shape.BeginSampling();
        for (var i = 0; i < count; i++)
        {
            var inWorld = Shape.Sample(_random, out var point, out var direction);
            if (world && !inWorld)
            {
                point = Vector2.Transform(point, toWorld);
                direction = Redirect(direction, toWorld);
            }
            else if (!world && inWorld)
            {
                point = Vector2.Transform(point, toLocal);
                direction = Redirect(direction, toLocal);
            }

            ref var p = ref _particles[_count++];
            p.Position = point;
            p.Velocity = direction * main.StartSpeed.Pick(_random);
            p.Lifetime = main.StartLifetime.Pick(_random);
            p.Size = main.StartSize.Pick(_random);
            var (sin, cos) = MathF.SinCos(main.StartRotation.Pick(_random) + turn);
            p.Turn = new Vector2(cos, sin);
            p.Color = main.StartColor.Pick(_random, loopTime);
            p.DriftX = drift.Pick(_random);
            p.Age = 0f;
            p.Fade = fade;
            Include(point, p.Size);
        }

        return count;
    }

    private void EnsureCapacity(int needed)
    {
        if (_particles.Length >= needed)
        {
            return;
        }

        // Grows during warm-up only: once an effect has reached its size, frames allocate nothing.
        var size = Math.Min(Math.Max(needed, Math.Max(16, _particles.Length * 2)), Math.Max(needed, Main.MaxParticles));
        Array.Resize(ref _particles, size);
    }

    private bool TryGetArt(out Texture2D? texture, out Vector4 uv)
    {
        if (_sprite is not null)
        {
            if (!_sprite.IsAlive() || !_sprite.Texture.IsAlive())
            {
                return MissingArt("sprite", out texture, out uv);
            }

            texture = _sprite.Texture;
            uv = _sprite.UvRect;
            return true;
        }

        if (_texture is not null)
        {
            if (!_texture.IsAlive())
            {
                return MissingArt("texture", out texture, out uv);
            }

            texture = _texture;
            uv = s_wholeTexture;
            return true;
        }

        if (!_dotTried)
        {
            _dotTried = true;
            _dot = ParticleDot.GetOrCreate();
        }

        texture = _dot?.Texture;
        uv = _dot?.UvRect ?? s_wholeTexture;
        return true;
    }

    private bool MissingArt(string what, out Texture2D? texture, out Vector4 uv)
    {
        if (!_missingArtLogged)
        {
            _missingArtLogged = true;
            Log.Error($"ParticleEmitter: its {what} is destroyed; drawing nothing", this);
        }

        texture = null;
        uv = default;
        return false;
    }

    private void ResetBounds()
    {
        _min = new Vector2(float.MaxValue);
        _max = new Vector2(float.MinValue);
        _largestSize = 0f;
    }

    private void Include(Vector2 point, float size)
    {
        _min = Vector2.Min(_min, point);
        _max = Vector2.Max(_max, point);
        _largestSize = MathF.Max(_largestSize, size);
    }

    private static Random NewRandom() => new(Interlocked.Increment(ref s_seedCounter));

    // The z turn of a transform; for emitters turned only about z, as 2-D ones are.
    private static float AngleOf(in Matrix4x4 m) => MathF.Atan2(m.M12, m.M11);

    // A direction carried into another space, kept a unit vector (and kept as it was where the space is flattened).
    private static Vector2 Redirect(Vector2 direction, in Matrix4x4 m)
    {
        var turned = Vector2.TransformNormal(direction, m);
        var length = turned.Length();
        return length > 1e-6f ? turned / length : direction;
    }
}
