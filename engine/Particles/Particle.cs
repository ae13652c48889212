using System.Numerics;

namespace Engine.Particles;

/// <summary>One live particle, in its emitter's simulation space. A struct in one array, so simulating allocates nothing.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>The sideways speed added over its life, picked at birth.</summary>
    public float DriftX;

    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>Cosine and sine of its turn, taken once at birth since particles do not spin.</summary>
    public Vector2 Turn;

    public Color Color;

    /// <summary>The alpha over lifetime at its current age.</summary>
    public float Fade;
}
