namespace Trov.LightSystem;

/// <summary>A lit particle system: its renderer is lit like any other.</summary>
public sealed class LitParticleSystem : LitRenderer
{
}
