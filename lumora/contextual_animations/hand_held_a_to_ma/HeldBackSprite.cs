using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>What the things seen from the back while held share: the swap of their picture and their screen toggle.</summary>
public static class HeldBackSprite
{
    /// <summary>Shows <paramref name="back"/>, remembering in <paramref name="current"/> what the item showed.</summary>
    public static void ToBack(LevelItem? item, Sprite? back, ref Sprite? current)
    {
        if (item?.MyRenderer is SpriteView view)
        {
            current = view.Sprite;
            view.Sprite = back ?? view.Sprite;
        }
    }

    public static void ToFront(LevelItem? item, Sprite? current)
    {
        if (item?.MyRenderer is SpriteView view && current is not null)
        {
            view.Sprite = current;
        }
    }

    public static void SetToggleEnabled(LevelToggleableSprite? toggle, bool enabled)
    {
        if (toggle.IsAlive())
        {
            toggle!.Enabled = enabled;
        }
    }
}
