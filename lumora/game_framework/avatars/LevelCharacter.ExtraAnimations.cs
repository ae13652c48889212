using Trov.ContextualAnimation;

namespace Trov.Avatars;

public partial class LevelCharacter
{
    /// <summary>
    /// Gives the person a handler for every whole extra handler the player owns that it does not carry yet: at its set-up,
    /// and when a gift unlocks one while the level runs.
    /// </summary>
    public void AddExtraAnimationHandlers()
    {
        foreach (var data in CAAnimationsExtensionsUtils.GetExtraAnimationsCAWithData())
        {
            if (SceneObject.GetComponents<LevelCAHandlerWithData>().Exists(handler => handler.Data == data))
            {
                continue;
            }

            var handler = SceneObject.AddComponent<LevelCAHandlerWithData>()!;
            handler.Data = data;
            this.AddCAHandlerAndUpdateGame(handler);
        }
    }

    /// <summary>A gift claimed while the level runs: new handlers join, and the menu rebuilds for the groups added to old ones.</summary>
    private void OnAnimationGroupAdded(string className, int level)
    {
        AddExtraAnimationHandlers();
        CATargetEvents.RaiseUpdateCAList(this, true, true);
    }
}
