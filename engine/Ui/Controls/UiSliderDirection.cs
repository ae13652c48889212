namespace Engine.Ui;

/// <summary>The way a slider or scrollbar grows from its lowest to its highest value.</summary>
public enum UiSliderDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}
