using System.Numerics;

namespace Diorama;

/// <summary>One live particle, in world units.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float life01 => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
