/*
 * A menu button that is filled from outside through Init and runs the action it was given. Init
 * may be called again to reuse the button: it replaces the action, pack name and badge state and
 * refreshes the pictures. A click plays the menu's sound first and then calls the action, if there
 * is one.
 */
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Trov.LevelMaker;

/// <summary>A category or pack button of the items menu; a pack new to the catalogue wears a badge until opened.</summary>
public class LevelMakerCategoryButton : ButtonBase
{
    public UiImage? _image;
    public SceneObject? _newPackIndicator;
    public UiImage? _background;
    public UiImage? _tag;

    private Action? _action;

    public bool IsNewPack { get; private set; }

    public string PackName { get; private set; } = string.Empty;

    public void Init(LevelMakerItemsCategoriesType dataType, Sprite? iconSprite, Action? action, bool isNewPack, string packName, Sprite? backgroundSprite = null, Sprite? tagSprite = null)
    {
        _action = action;
        IsNewPack = isNewPack;
        PackName = packName;
        // Without an icon the image keeps the sprite it already has, unlike the background and
        // tag, which are hidden when they have none.
        if (_image is not null && iconSprite is not null)
        {
            _image.Sprite = iconSprite;
        }

        ShowOptional(_background, backgroundSprite);
        ShowOptional(_tag, tagSprite);
        _newPackIndicator?.SetActive(isNewPack);
    }

    private static void ShowOptional(UiImage? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.SceneObject.SetActive(sprite is not null);
        image.Sprite = sprite;
    }

    public override void OnClick()
    {
        SoundManager.Instance?.Play(LevelMakerItemsMenuButton.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        _action?.Invoke();
    }
}
