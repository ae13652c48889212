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

    private Action? _action;

    public bool IsNewPack { get; private set; }

    public string PackName { get; private set; } = string.Empty;

    public void Init(LevelMakerItemsCategoriesType dataType, Sprite? iconSprite, Action? action, bool isNewPack, string packName)
    {
        _action = action;
        IsNewPack = isNewPack;
        PackName = packName;
        if (_image is not null && iconSprite is not null)
        {
            _image.Sprite = iconSprite;
        }

        _newPackIndicator?.SetActive(isNewPack);
    }

    public override void OnClick()
    {
        SoundManager.Instance?.Play(LevelMakerItemsMenuButton.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        _action?.Invoke();
    }
}
