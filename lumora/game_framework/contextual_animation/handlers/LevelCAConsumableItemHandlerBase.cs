using Engine.Skeletal;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>
/// The animations every food and drink offers: enjoying it, checking it, dropping it and picking it up or ignoring it,
/// smelling something good or stinky. The item is moved into the left hand when one begins.
/// </summary>
public abstract class LevelCAConsumableItemHandlerBase : LevelCAItemHandlerBase
{
    public const string DROP_AND_IGNORE_EVENT = "Drop_And_Ignore";

    private readonly List<LevelCAConfig> _configs;
    private readonly string _folder;

    protected LevelCAConsumableItemHandlerBase(string enjoy, string folder)
    {
        _folder = folder;
        _configs =
        [
            new LevelCAConfig(enjoy, 1),
            new LevelCAConfig("Checks_The_Product", 1) { folderNameOverride = "General" },
            new LevelCAConfig("Drops_And_Picks_Up", 1) { folderNameOverride = "General" },
            new LevelCAConfig("Drops_And_Ignores", 1) { folderNameOverride = "General" },
            new LevelCAConfig("Smells_Something_Good", 1) { folderNameOverride = "Smelling" },
            new LevelCAConfig("Smells_Something_Stinky", 1) { folderNameOverride = "Smelling" },
        ];
    }

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => _folder;

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter)
        {
            return;
        }

        EnsureHand(target, AvatarHandType.LeftHand);
    }

    /// <summary>Once the enjoying animation plays on the body (setting it empties the overlay track), the item is used.</summary>
    public override void OnAnimationPostBegin(ICATarget target, LevelCAConfig config, TrackPlay trackEntry)
    {
        base.OnAnimationPostBegin(target, config, trackEntry);
        if (target is LevelCharacter character && config == _configs[0])
        {
            OnEnjoy(character, trackEntry);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCharacter && spineEvent.Name == DROP_AND_IGNORE_EVENT)
        {
            DropFromHand(target);
        }
    }

    /// <summary>The enjoying animation began on a person.</summary>
    protected abstract void OnEnjoy(LevelCharacter character, TrackPlay enjoying);
}
