using Engine.Particles;

namespace KelmCore;

/// <summary>
/// Makes the particles of its object fall as far on every screen: their gravity grows with the screen's height (the
/// view was authored at 2048 pixels high in portrait, 1024 in landscape). Each run multiplies again.
/// </summary>
public sealed class AFCParticleSystemGravityFixPerScreen : AFCEngineMessageDrivenHandlerBase
{
    public const float PORTRAIT_REFERENCE_HEIGHT = 2048f;
    public const float LANDSCAPE_REFERENCE_HEIGHT = 1024f;

    public void FixParticleSystemsGravity()
    {
        if (GetComponent<ParticleEmitter>() is not { } particles)
        {
            return;
        }

        var (width, height) = Utils.GetScreenSize();
        var reference = width < height ? PORTRAIT_REFERENCE_HEIGHT : LANDSCAPE_REFERENCE_HEIGHT;
        particles.Main.GravityMultiplier *= height / reference;
    }

    public override void PerformAction() => FixParticleSystemsGravity();
}
