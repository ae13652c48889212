using Engine;
using Engine.Input;
using Game.Level;
using Trov.SceneObjects;

namespace Lumora.Content.Places.FashionShop;

/// <summary>A tap on the shop's mannequin dresses it in a new random outfit, which it keeps.</summary>
public sealed class MannequinDresser : Component, IPointerClickReceiver
{
    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || GetComponent<LevelMannequin>()?.SkinsManager is not { } skins || GetComponent<LevelSkinsRandomizer>() is not { } randomizer)
        {
            return;
        }

        randomizer.RandomizeSkins(skins, null);
    }
}
