using System.Numerics;

namespace Diorama;

/// <summary>
/// A simple emitter: a burst when it starts, then <see cref="rate"/> particles a second while playing, each
/// flying out within <see cref="spread"/> degrees of up at <see cref="startSpeed"/>, pulled by
/// <see cref="gravity"/>, fading from <see cref="startColor"/> to <see cref="endColor"/> and growing from
/// <see cref="startSize"/> to <see cref="endSize"/> over its lifetime. Deterministic for a given <see cref="seed"/>.
/// Particles are drawn as squares of their sprite in world units, sorted with the other renderers.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _particles = [];
    private int _count;
    private float _emitDebt;
    private float _playedFor;
    private Random _random = new(1);

    public Sprite? sprite;
    public int burst = 10;
    public float rate;
    public float duration = 1f;
    public bool loop;
    public float lifetime = 1f;
    public float startSpeed = 2f;
    public float spread = 360f;
    public Vector2 gravity;
    public Color startColor = Color.white;
    public Color endColor = Color.white with { a = 0f };
    public float startSize = 0.2f;
    public float endSize = 0.2f;
    public int maxParticles = 200;
    public bool playOnAwake;
    public int seed = 1;

    public bool isPlaying { get; private set; }
    public int particleCount => _count;

    /// <summary>The live particles; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    public Color ColorAt(in Particle p) => Color.Lerp(startColor, endColor, p.life01);
    public float SizeAt(in Particle p) => startSize + (endSize - startSize) * p.life01;

    public override bool isVisible => sprite is not null && _count > 0;

    protected internal override void Start()
    {
        if (playOnAwake) Play();
    }

    internal override void Draw(DrawList list, in Matrix4x4 worldToScreen, int screenWidth, int screenHeight)
    {
        var s = sprite!;
        var tex = s.texture;
        var uv = SpriteUv.Of(s);
        float u0 = uv.xMin, u1 = uv.xMax, vTop = uv.yMin, vBottom = uv.yMax;
        float z = transform.position.Z;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float half = SizeAt(p) * 0.5f;
            var bl = Project(p.position.X - half, p.position.Y - half, z, worldToScreen);
            var tl = Project(p.position.X - half, p.position.Y + half, z, worldToScreen);
            var tr = Project(p.position.X + half, p.position.Y + half, z, worldToScreen);
            var br = Project(p.position.X + half, p.position.Y - half, z, worldToScreen);
            if (DrawList.IsOffScreen(bl, tl, tr, br, screenWidth, screenHeight)) continue;
            var c = DrawVertex.Pack(ColorAt(p));
            list.AddQuad(tex, new(bl, new(u0, vBottom), c), new(tl, new(u0, vTop), c), new(tr, new(u1, vTop), c), new(br, new(u1, vBottom), c));
        }
    }

    private static Vector2 Project(float x, float y, float z, in Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(x, y, z), m);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>Starts emitting: the burst now, then the rate for the duration (for ever when looping).</summary>
    public void Play()
    {
        int capacity = Math.Max(maxParticles, 1);
        if (_particles.Length != capacity)
        {
            // Live particles stay; those past a smaller cap go.
            Array.Resize(ref _particles, capacity);
            _count = Math.Min(_count, capacity);
        }
        _random = new Random(seed);
        isPlaying = true;
        _playedFor = 0f;
        _emitDebt = 0f;
        for (int i = 0; i < burst; i++) Emit();
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool clear = false)
    {
        isPlaying = false;
        if (clear) _count = 0;
    }

    protected internal override void Update()
    {
        float dt = game.time.deltaTime;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
        }
        if (!isPlaying) return;
        _playedFor += dt;
        if (!loop && _playedFor >= duration)
        {
            isPlaying = false;
            return;
        }
        _emitDebt += rate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Emit();
        }
    }

    private void Emit()
    {
        if (_count >= _particles.Length) return;
        float angle = (90f + ((float)_random.NextDouble() - 0.5f) * spread) * MathF.PI / 180f;
        var origin = transform.position;
        _particles[_count++] = new Particle
        {
            position = new Vector2(origin.X, origin.Y),
            velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * startSpeed,
            lifetime = lifetime,
        };
    }
}
