using Engine.Ui;

namespace KelmCore;

/// <summary>The font size of the text on its object, per screen class.</summary>
public sealed class AFCFontSizeToScreen : AFCScreenValueHandlerBase<int>
{
    protected override void SetValue(int value)
    {
        if (GetComponent<UiText>() is { } text)
        {
            text.FontSize = value;
        }
    }
}
