using System.Numerics;
using Engine;
using Engine.Ui;

namespace KelmCore.AF.Feed;

/// <summary>Grows a feed card by as much as its text needs beyond the text's box, so a long description is never cut.</summary>
public sealed class LargerHightByFeedItemText : Component
{
    internal UiText? _text;

    private UiRect? _feedItemRect;

    protected override void OnCreate() => _feedItemRect = GetComponent<UiRect>();

    protected override void OnStart()
    {
        if (_text?.GetComponent<UiRect>() is not { } textRect || _feedItemRect is not { } item)
        {
            return;
        }

        var preferred = _text.PreferredHeight;
        if (textRect.Height < preferred)
        {
            var height = preferred - textRect.Height + item.Height;
            item.SizeDelta = new Vector2(item.SizeDelta.X, height);
            if (GetComponent<UiLayoutHint>() is { } hint)
            {
                hint.PreferredHeight = height;
            }
        }
    }
}
