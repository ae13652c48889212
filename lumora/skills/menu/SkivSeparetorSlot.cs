using Engine.Rendering;
using Engine.Ui;

namespace Skiv;

/// <summary>The band between two days, with the day's number; the closing one shows a chapter's picture or a lock.</summary>
public sealed class SkivSeparetorSlot : SkivSlotBase
{
    public UiText? _dayText;
    public Sprite?[] _sprites = [];
    public UiImage? _image;
    public Sprite? _lockedSeperatorSprite;

    public void Init(int day) => SetText(_dayText, Number(day));

    public void Init(bool isLocked, int chapter)
    {
        var sprite = isLocked ? _lockedSeperatorSprite : chapter > 0 && chapter - 1 < _sprites.Length ? _sprites[chapter - 1] : null;
        if (_image is not null && sprite is not null)
        {
            _image.Sprite = sprite;
            if (_image.GetComponent<UiRect>() is { } rect)
            {
                rect.SizeDelta = new System.Numerics.Vector2(sprite.Rect.Z, sprite.Rect.W);
            }
        }

        SetActive(_dayText?.SceneObject, false);
    }

    public override bool OnClickInternal() => false;
}
