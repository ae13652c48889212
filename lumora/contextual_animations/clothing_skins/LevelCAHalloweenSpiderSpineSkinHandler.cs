/*
 * Adds two gestures to the shared Halloween behaviour and answers their events in OnCostumeEvent,
 * which the base calls after any scare. A removal event throws off the back piece, and a spawn
 * event puts a banner in the left hand.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Spider legs on the back: a web knitted into a spooky banner in the hand, or the legs taken off.</summary>
public class LevelCAHalloweenSpiderSpineSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    private readonly List<LevelCAConfig> _configs = [new("Knitting_Web", 1), new("Remove_Back_Item", 1, folderNameOverride: "Back_Item")];

    protected override string MainThumbName => "Spider_Back_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public const string _PDPrefabName = "C_Spooky_Banner_03_P6";

    protected override void OnCostumeEvent(LevelCharacter wearer, RigEvent spineEvent)
    {
        // Removal is handled here because this class does not derive from the worn-clothing base
        // and only borrows its event name.
        if (spineEvent.Name == LevelCAWornClothingSpineSkinHandlerBase.REMOVE_SKIN_EVENT)
        {
            TakeOfBackItem(wearer);
        }
        else if (spineEvent.Name == SPAWN_ITEM_EVENT)
        {
            PutNewPropInLeftHand(wearer, _PDPrefabName);
        }
    }

    private static void TakeOfBackItem(LevelCharacter wearer) => TakeOff(wearer, CharacterClothingType.Back_B);
}
