using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>The sponge rubbing a person's head: they laugh while it is there and go back to their idle when it leaves.</summary>
public sealed class SpongeTickle : LevelDragActionCharacterAreaItemHandlerBase
{
    public const string LAUGH = "CA/Emojis/Laugh_Gesture";
    public const string LAUGH_SITTING = "CA/Emojis/Laugh_Gesture__Sitting";

    public override LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck() => LevelCharacterInteractionHandler.AreaType.Head;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelCharacter person || person.IsDragging)
        {
            return;
        }

        // Sitting people laugh sitting; a person in bed only keeps sleeping.
        var laugh = person.CurrentRestArea switch
        {
            null => LAUGH,
            LevelSitArea => LAUGH_SITTING,
            _ => null,
        };
        if (laugh is not null)
        {
            ((ILevelAnimatable)person).SetAnimation(laugh, true, 0);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if (target is LevelCharacter person && !person.IsDragging && person.GetCurrentAnimationName() is LAUGH or LAUGH_SITTING)
        {
            person.PlayProperIdleAnimation();
        }
    }
}
