using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>An animal's toilet: it pees, or poops and leaves a dropping where the template marks, in the animal's own container.</summary>
public sealed class LevelCAPetPoopHandler : LevelCAHandlerBase
{
    /// <summary>Set on the template: the sound, where the dropping goes, and the skeleton the animations play on.</summary>
    public GameSoundPlayer? _soundPlayer;
    public SceneObject? _poopPoistion;
    public SpineType _spineType;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Peeing", 1, folderNameOverride: "Toilet"),
        new("Pooping", 1, folderNameOverride: "Toilet"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override bool IsValidForTarget(ICATarget target) => target is LevelAnimal;

    public override string GetFolderName() => "Toilet";

    public override SpineType GetSpineType() => _spineType;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelItem animal || !PetPlaceAnimations.IsSpawnEvent(spineEvent))
        {
            return;
        }

        var at = (_poopPoistion?.Transform ?? animal.Transform).Position;
        if (PetPlaceAnimations.SpawnPoop(this, new System.Numerics.Vector2(at.X, at.Y), null) is not { } poop)
        {
            return;
        }

        poop.SetSortingOrder(animal.GetSortingOrder());
        if (animal.Transform.Parent is { } parent)
        {
            poop.Transform.SetParent(parent, true);
        }
    }
}
