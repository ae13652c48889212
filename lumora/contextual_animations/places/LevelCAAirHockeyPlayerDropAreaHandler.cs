using Engine;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A player's side of the air-hockey table: a person holding a striker gets the table's moves instead of the striker's,
/// and in the first half second of each move the striker strikes at a puck within its reach.
/// </summary>
public class LevelCAAirHockeyPlayerDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const float STRIKE_SECONDS = 0.5f;

    public LevelHockeyDropArea? _airHockeyField;
    public LevelSingleItemCharactersOnlyDropArea? _otherPlayerDropArea;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Attack", 1),
        new("Swipe", 1),
        new("Catching", 1),
        new("Spiking", 1),
        new("Spiking_Too_Hard", 1),
        new("Guarding", 1),
        new("Intense_Guarding", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hockey_Table";

    public override SpineType GetSpineType() => SpineType.Character;

    public override int GetPriority() => 2;

    /// <summary>Without its table the place offers nothing; with a striker in hand the striker's own moves give way to the table's.</summary>
    public override bool IsValidForTarget(ICATarget target)
    {
        if (!base.IsValidForTarget(target) || _airHockeyField is null || target is not Component component || StrikerOf(component) is not { } striker)
        {
            return false;
        }

        target.RemoveCAHandlersAndUpdateGame(striker.SceneObject, true);
        return true;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        var striker = StrikerOf(character);
        if (striker?.GetComponent<LevelItem>() is { } item)
        {
            character.InteractionHandler?.PutInHand(item, AvatarHandType.LeftHand, false, true);
        }

        var field = _airHockeyField;
        Tweens.Value(this, 0f, 0.5f, _ =>
        {
            if (field.IsAlive() && field.NumberOfPucks > 0 && striker.IsAlive())
            {
                striker.TryActionOnce();
            }
        }, STRIKE_SECONDS);
    }

    private static LevelHockeyStrikerItemHandler? StrikerOf(Component target) => target.SceneObject.GetComponentInChildren<LevelHockeyStrikerItemHandler>(true);
}
