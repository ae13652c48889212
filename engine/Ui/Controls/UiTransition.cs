namespace Engine.Ui;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum UiTransition
{
    None = 0,

    /// <summary>Fades the graphic's transition tint to the state's colour.</summary>
    Tint = 1,

    /// <summary>Shows the state's sprite on the target image.</summary>
    SwapSprite = 2,

    /// <summary>Sets the state's trigger on the clip player of the control's object.</summary>
    Trigger = 3,
}
