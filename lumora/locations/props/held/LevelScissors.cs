/*
 * Adds one sound to the base class's drag start; with no SoundManager instance, the pick-up stays
 * silent.
 */
using Engine.Input;
using KelmCore;
using Trov.Level;

namespace Game.Level;

/// <summary>Scissors that snip once when picked up.</summary>
public class LevelScissors : LevelItem
{
    public const string SNIP_SOUND = "Crafting_Scissors";

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        SoundManager.Instance?.Play(SNIP_SOUND, 1f);
    }
}
