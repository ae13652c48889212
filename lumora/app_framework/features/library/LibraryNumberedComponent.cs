using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore;

/// <summary>The rank number beside a game of a numbered row: the first item shows 1.</summary>
public sealed class LibraryNumberedComponent : Component
{
    internal UiImage? _number;
    internal Sprite?[] _numbersSprites = [];

    /// <summary>A rank written as a number, where the row has no pictures of numbers.</summary>
    internal UiText? _numberText;

    public void SetProperNumber()
    {
        var index = Transform.GetSiblingIndex();
        if (_numberText is not null)
        {
            _numberText.Text = (index + 1).ToString(System.Globalization.CultureInfo.CurrentCulture);
        }

        if (_number is null || index < 0 || index >= _numbersSprites.Length || _numbersSprites[index] is not { } sprite)
        {
            return;
        }

        _number.Sprite = sprite;
        _number.Rect.SizeDelta = new Vector2(sprite.Rect.Z, sprite.Rect.W);
    }
}
