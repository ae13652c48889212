/*
 * Offers three audience animations and turns the donate event into a coin. OnAnimationEvent spawns
 * the coin at this object's position, places it in the character's left hand, then hands it to the
 * fountain handler's JumpInto, which sends it to _dropArea.
 */
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the audience applauds, cheers, or donates a coin that jumps into the hat.</summary>
public class LevelCAAudienceDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string DONATE_ANIMATION = "CA/Audience/Donate";
    public const string DONATE_EVENT = "Donate";
    public const int MAX_COINS = 20;
    public const float JUMP_SECONDS = 0.3f;

    public IObjectTemplate? _coinPrefab;
    public LevelSpawner? _levelSpawner;
    public LevelDropArea? _dropArea;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Applause", 0),
        new("Cheering", 0),
        new("Donate", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Audience";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Both names must match: the event is called "Donate", while the track reports the full
        // path "CA/Audience/Donate", not the short config name.
        if (spineEvent.Name != DONATE_EVENT || trackEntry.Animation.Name != DONATE_ANIMATION || _levelSpawner is null)
        {
            return;
        }

        var position = Transform.Position;
        // MAX_COINS goes along with the spawn request, and a failed spawn ends the donation here
        // with nothing put in the hand.
        if (!_levelSpawner.TryInstantiate(_coinPrefab, new System.Numerics.Vector2(position.X, position.Y), null, MAX_COINS, true, out var coin)
            || coin?.GetComponent<LevelItem>() is not { } item || target is not LevelCharacter character)
        {
            return;
        }

        // The hand comes first, so the jump begins with a coin already held.
        character.InteractionHandler?.PutInHand(item, AvatarHandType.LeftHand, true, true);
        LevelCAFountainDropAreaHandler.JumpInto(item, _dropArea, JUMP_SECONDS, null);
    }
}
