/*
 * Offers a cat two toilet animations and a dig, and turns a spawn event from the playing animation
 * into a dropping. The event decides, not the config name, so an animation without that event
 * leaves nothing behind.
 */
using System.Numerics;
using Engine.Skeletal;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A litter box: a cat in it pees, poops (leaving a dropping in the box, in front of it) or digs.</summary>
public sealed class LevelCACatLitterBoxHandler : LevelCACatPlaceHandlerBase
{
    public const float POOP_BELOW = 0.05f;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Peeing", 1, folderNameOverride: "Toilet"),
        new("Pooping", 1, folderNameOverride: "Toilet"),
        new("Dig_Ground_Fast", 0, folderNameOverride: "Dig"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toilet";

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelItem cat || !PetPlaceAnimations.IsSpawnEvent(spineEvent))
        {
            return;
        }

        // The dropping starts 0.05 below the cat and is handed this box's transform; sorting one
        // above the cat, 11 for a cat at 10, draws it in front.
        if (PetPlaceAnimations.SpawnPoop(this, cat.Position2D - new Vector2(0f, POOP_BELOW), Transform) is { } poop)
        {
            poop.AssignCurrentDropAreaifExists();
            poop.SetSortingOrder(cat.GetSortingOrder() + 1);
        }
    }
}
