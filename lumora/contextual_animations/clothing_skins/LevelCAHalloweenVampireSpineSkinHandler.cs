/*
 * Adds a cape stretch and a removal to the shared Halloween behaviour. The base passes each event
 * of a character wearer to OnCostumeEvent, which acts only on the removal event.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A vampire's cape: stretched wide, or taken off at "Remove_Skin".</summary>
public class LevelCAHalloweenVampireSpineSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    private readonly List<LevelCAConfig> _configs = [new("Vampire_Cape_Strettch", 1), new("Remove_Back_Item", 1, folderNameOverride: "Back_Item")];

    protected override string MainThumbName => "Vampire_Cape_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override void OnCostumeEvent(LevelCharacter wearer, RigEvent spineEvent)
    {
        if (spineEvent.Name == LevelCAWornClothingSpineSkinHandlerBase.REMOVE_SKIN_EVENT)
        {
            TakeOfBackItem(wearer);
        }
    }

    /// <summary>
    /// The cape sits in Back_A while the spider legs sit in Back_B, so the type must match the
    /// piece to be thrown.
    /// </summary>
    private static void TakeOfBackItem(LevelCharacter wearer) => TakeOff(wearer, CharacterClothingType.Back_A);
}
