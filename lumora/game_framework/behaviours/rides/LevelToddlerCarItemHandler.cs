using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.Level;

/// <summary>A toddler's toy car: put on a ramp's start with the toddler in it, it rolls down and lands with the toddler.</summary>
public class LevelToddlerCarItemHandler : LevelSkateboardItemHandlerBase
{
    public override void AddRampDropAreaCA()
    {
        if (_currentCharacter is not LevelToddler toddler || SeatObject is not { } seat || seat.GetComponent<LevelCARampCarDropAreaHandler>() is not null)
        {
            return;
        }

        var handler = seat.AddComponent<LevelCARampCarDropAreaHandler>()!;
        handler.Init(this);
        toddler.AddCAHandlerAndUpdateGame(handler);
    }

    public override void RemoveRampDropAreaCA()
    {
        if (SeatObject?.GetComponent<LevelCARampCarDropAreaHandler>() is not { } handler)
        {
            return;
        }

        if (_currentCharacter is ICATarget rider)
        {
            rider.RemoveCAHandlerAndUpdateGame(handler, false);
        }

        Engine.Objects.Destroy(handler);
    }

    /// <summary>The car itself jumps onto the landing area, toddler and all.</summary>
    public override void JumpOnLandArea(LevelItem avatar) => JumpWithRiderOnLandArea();
}
