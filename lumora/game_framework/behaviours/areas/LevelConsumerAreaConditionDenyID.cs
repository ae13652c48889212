using Trov.Avatars;

namespace Trov.Level;

/// <summary>Keeps the listed avatars off the area; everything else may come.</summary>
public sealed class LevelConsumerAreaConditionDenyID : LevelConsumerAreaConditionBase
{
    public List<int> IDs { get; set; } = new();

    public override void CanConsumeItem(LevelItem levelItem, ref bool canConsume)
    {
        if (canConsume && levelItem is ILevelAvatar avatar && IDs.Contains(avatar.ID))
        {
            canConsume = false;
        }
    }
}
