/*
 * Adds a rib-pulling gesture to the shared Halloween behaviour and answers its spawn event with a
 * bone in the left hand.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A skeleton suit: a rib pulled out, a toy bone in the hand.</summary>
public class LevelCAHalloweenSkeletonSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    private readonly List<LevelCAConfig> _configs = [new("Skeleton_Pulls_Out_Rib", 1)];

    protected override string MainThumbName => "Skeleton_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public const string _PDPrefabName = "Toy_Bone_01_L22";

    protected override void OnCostumeEvent(LevelCharacter wearer, RigEvent spineEvent)
    {
        // Tests the event's name, while the inherited scare tests its string value, so one event
        // can cause both.
        if (spineEvent.Name == SPAWN_ITEM_EVENT)
        {
            PutNewPropInLeftHand(wearer, _PDPrefabName);
        }
    }
}
