using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content;

/// <summary>
/// Shows the localized text again whenever its box changes width: a right-to-left text is broken into lines for its
/// box before it is reversed, so a box that is laid out after the text was set (a stretched one) or that a new window
/// shape resizes would otherwise keep lines made for another width and read in the wrong order.
/// </summary>
public sealed class LineBreaksFollowWidth : Component
{
    private float _width = -1f;

    protected override void OnLateUpdate()
    {
        var width = GetComponent<UiRect>()?.Size.X ?? 0f;
        if (width == _width)
        {
            return;
        }

        _width = width;
        GetComponent<LocalizedText>()?.Refresh();
    }
}
