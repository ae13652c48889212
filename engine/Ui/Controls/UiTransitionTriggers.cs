/*
 * Maps a control's state to a settable trigger name, read afresh on each lookup, so a changed name
 * counts from the next one.
 */
namespace Engine.Ui;

/// <summary>The clip-player triggers a trigger transition sets per state.</summary>
public sealed class UiTransitionTriggers
{
    public string Normal { get; set; } = "Normal";

    public string Highlighted { get; set; } = "Highlighted";

    public string Pressed { get; set; } = "Pressed";

    public string Selected { get; set; } = "Selected";

    public string Disabled { get; set; } = "Disabled";

    /// <summary>
    /// Any state without its own arm, even an undefined enum value, falls back to the Normal name
    /// instead of throwing.
    /// </summary>
    public string For(UiControlState state) => state switch
    {
        UiControlState.Highlighted => Highlighted,
        UiControlState.Pressed => Pressed,
        UiControlState.Selected => Selected,
        UiControlState.Disabled => Disabled,
        _ => Normal,
    };
}
