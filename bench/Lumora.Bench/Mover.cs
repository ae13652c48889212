using System.Numerics;
using Engine;

namespace Lumora.Bench;

/// <summary>Sways its object a little each frame, so the benchmark has per-frame work and moving children.</summary>
public sealed class Mover : Component
{
    public float Phase { get; set; }

    protected override void OnUpdate()
    {
        Phase += Time.DeltaTime;
        Transform.LocalPosition += new Vector3(MathF.Sin(Phase) * 0.01f, MathF.Cos(Phase) * 0.01f, 0f);
    }
}
