using Engine.Rendering;

namespace Engine.Ui;

/// <summary>The sprites a sprite-swap transition shows per state; the image's own sprite is the normal one, and a missing sprite shows it too.</summary>
public sealed class UiSpriteSwap
{
    public Sprite? Highlighted { get; set; }

    public Sprite? Pressed { get; set; }

    public Sprite? Selected { get; set; }

    public Sprite? Disabled { get; set; }

    /// <summary>The override for <paramref name="state"/>; null shows the image's own sprite.</summary>
    public Sprite? For(UiControlState state) => state switch
    {
        UiControlState.Highlighted => Highlighted,
        UiControlState.Pressed => Pressed,
        UiControlState.Selected => Selected,
        UiControlState.Disabled => Disabled,
        _ => null,
    };
}
