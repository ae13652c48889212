using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn pouch of cat treats: a treat comes out into the left hand and is put on the ground.</summary>
public class LevelCACatTreatPouchSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    public const string TREAT_TEMPLATE = "Food_P7_Cat_Snack_02";
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";
    public const string DETACH_ITEM_EVENT = "Detach_Item";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Pull_Out_Treat_And_Put_On_Ground", 1),
        new("Pull_Out_Treat_And_Put_On_Ground_2", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Dog_Treat_Pouch";

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter wearer)
        {
            return;
        }

        if (spineEvent.Name == SPAWN_ITEM_EVENT && LevelCASkinProps.Spawn(this, wearer, TREAT_TEMPLATE) is { } treat)
        {
            LevelCASkinProps.PutInHand(wearer, treat, AvatarHandType.LeftHand);
        }
        else if (spineEvent.Name == DETACH_ITEM_EVENT)
        {
            // Let go where it is: the treat stays on the ground.
            wearer.InteractionHandler?.FreeHands();
        }
    }
}
