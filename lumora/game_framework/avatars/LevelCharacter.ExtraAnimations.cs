using Engine;
using Trov.ContextualAnimation;

namespace Trov.Avatars;

public partial class LevelCharacter
{
    /// <summary>
    /// Gives the person a handler for every whole extra handler the player owns that it does not carry yet: at its set-up,
    /// and when a gift unlocks one while the level runs. True when one was added.
    /// </summary>
    public bool AddExtraAnimationHandlers(bool announce = true)
    {
        var added = false;
        foreach (var data in CAAnimationsExtensionsUtils.GetExtraAnimationsCAWithData())
        {
            if (SceneObject.GetComponents<LevelCAHandlerWithData>().Exists(handler => handler.Data == data))
            {
                continue;
            }

            var handler = SceneObject.AddComponent<LevelCAHandlerWithData>()!;
            handler.Data = data;
            this.AddCAHandlerAndUpdateGame(handler, announce);
            added = true;
        }

        return added;
    }

    /// <summary>
    /// A gift claimed while the level runs: every person gets what it unlocks, quietly, and only the person whose menu is
    /// shown rebuilds it, once: each rebuild counts the badge as seen, and another person's news would take the menu over.
    /// </summary>
    private void OnAnimationGroupAdded(string className, int level)
    {
        AddExtraAnimationHandlers(announce: false);
        if (LevelContextualAnimationMenu.Instance is { } menu && menu.IsAlive() && ReferenceEquals(menu.SelectedTarget, this))
        {
            CATargetEvents.RaiseUpdateCAList(this, true, false);
        }
    }
}
