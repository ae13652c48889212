using Trov.Level;

namespace Trov.Avatars;

/// <summary>A being that sits or lies on rest areas.</summary>
public interface ILevelCanRest
{
    event Action<LevelAvatarRestAreaBase>? OnBeginDropOnRestAreaAction;

    event Action<LevelAvatarRestAreaBase>? OnEndDropOnRestAreaAction;

    LevelAvatarRestAreaBase? CurrentRestArea { get; set; }

    LevelItem GetLevelItem();

    /// <summary>Clears the current area first, then tells it the being was picked up.</summary>
    void ReleaseCurrentRestAreaIfExists()
    {
        if (CurrentRestArea is not { } area)
        {
            return;
        }

        CurrentRestArea = null;
        if (!area.IsDestroyed)
        {
            area.OnAvatarPickUp(this);
        }
    }
}
