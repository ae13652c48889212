using Engine.Input;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A glowing mushroom by the fairy tree: a lamp whose taps the tree counts.</summary>
public class LevelFairyTreeMushroom : LevelLight
{
    public const int NUMBER_OF_FAIRY_MUSHROOMS = 3;

    /// <summary>After a tap switched a mushroom, with its new state.</summary>
    public static event Action<bool>? OnFairyTreeMushroomClickAction;

    // A tap the lamp ignored (the end of a drag) is not told, so the tree's count stays true to what shows.
    public override void OnPointerClick(PointerEvent e)
    {
        var wasOn = IsOn;
        base.OnPointerClick(e);
        if (IsOn != wasOn)
        {
            OnFairyTreeMushroomClickAction?.Invoke(IsOn);
        }
    }
}
