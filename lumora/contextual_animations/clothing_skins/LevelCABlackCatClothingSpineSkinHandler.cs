/*
 * Adds a swipe and a removal to the cat costume; the removal clip comes from the Gloves_Worn
 * folder, and its event leads through OnCostumeEvent to the Gloves slot being emptied.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Black cat paws: a swipe, and the paws come off at the event carrying "gloves".</summary>
public class LevelCABlackCatClothingSpineSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    private readonly List<LevelCAConfig> _configs = [new("Cat_Paw_Swipe", 1), new("Remove_Gloves", 1, folderNameOverride: "Gloves_Worn")];

    protected override string MainThumbName => "Cat_Paw_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override void OnCostumeEvent(LevelCharacter wearer, RigEvent spineEvent)
    {
        // The event's string payload is compared, case-sensitively, not its name; other payloads
        // leave the paws on.
        if (spineEvent.String == "gloves")
        {
            TakeOfGloves(wearer);
        }
    }

    private static void TakeOfGloves(LevelCharacter wearer) => TakeOff(wearer, CharacterClothingType.Gloves);
}
