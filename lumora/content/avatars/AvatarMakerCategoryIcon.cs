using Engine;
using Engine.Skeletal;
using Engine.Ui;
using Trov.AvatarMaker;
using Trov.Avatars.Categories;

namespace Lumora.Content;

/// <summary>A category button's picture: the first item of its category as the grid shows it, or a plain star for choices without items.</summary>
public sealed class AvatarMakerCategoryIcon : Component
{
    protected override void OnStart()
    {
        if (GetComponent<UiImage>() is not { } image || GetComponentInParent<AvatarMakerCategory>() is not { } category
            || AvatarMakerManager.Instance is not { } maker)
        {
            return;
        }

        var config = maker.Menu?.ThumbsManager?.GetComponent<AvatarMakerThumbsConfigBase>();
        var skeleton = maker.Avatar?.SkinsManager?.GetComponent<RigPlayer>()?.Data;
        var first = config?.GetThumbsData(category.CategoryType, maker.CurrentSpineType, skeleton).FirstOrDefault();
        image.Sprite = first?.Picture;
        image.Color = first?.ColorModel?.DisplayColor ?? Color.White;
        if (CategoryTypeUtils.IsCategoryTypeSkin(maker.CurrentSpineType, category.CategoryType) && first?.ColorModel is { } tone)
        {
            image.Color = tone.DisplayColor;
        }
    }
}
