using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A make-up remover wiped over the face: at "Remove_Skin" the holder's make-up comes off.</summary>
public class LevelCAMakeupRemoverItemHandler : LevelCAItemHandlerBase
{
    public const string REMOVE_SKIN_EVENT = "Remove_Skin";

    public LevelMakeupRemoverItemHandler? _levelMakeupRemoverItemHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Wiping_Face", 1, folderNameOverride: "Make_Up_Remover", thumbPathOverride: "Towel/Using_Towel_To_Wipe_Sweat"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Towel";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    // The remover's own wipe is the whole of what this event does, so the base's event notice is not raised.
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        if (spineEvent.Name == REMOVE_SKIN_EVENT && target is LevelCharacter character && _levelMakeupRemoverItemHandler is not null)
        {
            _levelMakeupRemoverItemHandler.OnSpineEventFromCAOnSelf(character);
        }
    }
}
