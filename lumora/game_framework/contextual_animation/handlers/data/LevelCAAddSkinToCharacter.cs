using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.ContextualAnimation;

/// <summary>Dresses a person in a skin when an animation ends; bound in scenes to a handler's end event.</summary>
public class LevelCAAddSkinToCharacter : Component
{
    public CharacterCategoryType _categoryType;

    /// <summary>The skin's name inside its category's folder.</summary>
    public string _skinName = string.Empty;

    public void OnAnimationEndHandler(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config)
    {
        if (target is LevelCharacter character && character.GetSkinsManager() is { } skins)
        {
            skins.AddSkin((int)_categoryType, _categoryType + "/" + _skinName);
        }
    }
}
