/*
 * Builds on the hand vacuum handler by adding a sprite for the time it is carried and a second
 * dust emitter. Attaching and removing swap the sprite on the level item, while ShowParticles and
 * StopParticles run the base's particles and this emitter together.
 */
using Engine.Particles;
using Engine.Rendering;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A standing vacuum cleaner: it shows its held look while carried and raises dust of its own while it vacuums.</summary>
public class LevelCAStandingVacuumeItemHandler : LevelCAHandVacuumeItemHandler
{
    public Sprite? _holdingSprite;
    public Sprite? _defaultSprite;
    public ParticleEmitter? _heldParticlSystem;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Vacuum_And_Whistle", 0),
        new("Vacuum_Excited", 1),
        new("Vacuum_Happy", 0),
        new(EMPTY_DUST_ANIMATION_NAME, 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Vacuum_Cleaner";

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        MyLevelItem?.SetSprite(_holdingSprite);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        // The default look returns before the base handles the removal, the reverse of the order
        // used when attaching.
        MyLevelItem?.SetSprite(_defaultSprite);
        base.OnRemovedFromTarget(target);
    }

    public override void ShowParticles()
    {
        base.ShowParticles();
        _heldParticlSystem?.Play();
    }

    public override void StopParticles()
    {
        base.StopParticles();
        _heldParticlSystem?.Stop();
    }
}
