using Engine;
using Engine.Input;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Places.PetShop;

/// <summary>A tap on the treat toy's stand wobbles it as a cat's bat would.</summary>
public sealed class PetShopTreatToyTap : Component, IPointerClickReceiver
{
    public LevelCACatTreatToyBaseDropAreaHandler? Handler { get; set; }

    public void OnPointerClick(PointerEvent e) => Handler?.OnClick(e);
}
