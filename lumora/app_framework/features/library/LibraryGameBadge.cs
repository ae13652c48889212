/*
 * Dresses a game's picture in a row with up to two badges: one corner badge for new or editors'
 * choice, and a separate one for the top ten. Init hides both images, then picks sprite, text and
 * placement from the game's flags and from the sections the current catalogue lists it in, and
 * shows only what applies. Place and SetSprite do the layout and skip parts that are null, so a
 * row may lack any of the images or texts.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore;

/// <summary>The corner badges of a game in a row: new or the editors' choice, and the top ten's.</summary>
public sealed class LibraryGameBadge : Component
{
    public const string TOP10_TEXT = "TOP";

    internal UiImage? _image;
    internal UiText? _text;
    internal UiImage? _top10Image;
    internal UiText? _top10Text;

    /// <summary>Where the new ribbon and the choice round stand on the game's picture, as the row's art has them.</summary>
    internal Vector2 _newImagePosition;
    internal Vector2 _choiceImagePosition;

    /// <summary>
    /// A null game returns before anything is hidden, so the badges stay as they were. New is
    /// tested first: a game that is both new and an editors' choice gets only the new ribbon. The
    /// top ten badge is decided apart and can show beside either.
    /// </summary>
    public void Init(LibraryGame? game)
    {
        if (game is null)
        {
            Utils.SystemLogError("game is null!");
            return;
        }

        var manager = LibraryManager.Instance;
        _image?.SceneObject.SetActive(false);
        _top10Image?.SceneObject.SetActive(false);
        string? key = null;
        if (game.isNew)
        {
            Place(_text, new Vector2(5.5f, 5.5f), -45f, new Vector2(95f, 43f));
            if (_image is not null)
            {
                _image.Rect.AnchoredPosition = _newImagePosition;
            }
            SetSprite(_image, manager?.BadgeNew);
            key = GlobalLocalizationTextKeys.BADGE_NEW;
        }
        else if (game.isEditorChoice)
        {
            // Our ribbon and round are drawn with their words in the middle.
            Place(_text, Vector2.Zero, 0f, new Vector2(103f, 50f));
            SetSprite(_image, manager?.BadgeChoice);
            if (_image is not null)
            {
                _image.Rect.AnchoredPosition = _choiceImagePosition;
            }

            key = GlobalLocalizationTextKeys.BADGE_CHOICE;
        }

        var structure = LibraryDataManager.Instance?.CurrentLibraryData?.regularStructure;
        if (structure?.GetGameSectionTypes(game.id).Contains(LibrarySection.Type.Top10) == true && _top10Image is not null)
        {
            Place(_top10Text, Vector2.Zero, 0f, new Vector2(76f, 44f));
            SetSprite(_top10Image, manager?.BadgeTop10);
            if (_top10Text is not null)
            {
                _top10Text.Text = TOP10_TEXT;
            }

            _top10Image.SceneObject.SetActive(true);
        }

        // The key stays null for a game that is neither new nor a choice, which leaves the image
        // hidden.
        if (key is not null && _image is not null)
        {
            LibraryTexts.Show(_text, key);
            if (_text is not null)
            {
                // Must follow Show, since it upper-cases the text the label holds by then.
                _text.Text = _text.Text.ToUpper(System.Globalization.CultureInfo.CurrentCulture);
            }

            _image.SceneObject.SetActive(true);
        }
    }

    private static void Place(UiText? text, Vector2 position, float degrees, Vector2 size)
    {
        if (text?.SceneObject.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        // A text stretched over its box (an outlined one) is placed by its box.
        if (rect.AnchorMin != rect.AnchorMax && rect.Transform.Parent?.SceneObject.GetComponent<UiRect>() is { } box)
        {
            rect = box;
        }

        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        // The rotation takes radians, so the ribbon's -45 degrees become about -0.785.
        rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    private static void SetSprite(UiImage? image, Sprite? sprite)
    {
        if (image is null || sprite is null)
        {
            return;
        }

        image.Sprite = sprite;
        // The image takes the sprite's own size, so badges of different shapes are not stretched.
        image.Rect.SizeDelta = new Vector2(sprite.Rect.Z, sprite.Rect.W);
    }
}
