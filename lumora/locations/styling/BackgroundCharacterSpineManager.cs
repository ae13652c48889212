using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Game.Level;

/// <summary>
/// A person standing in a place with a fixed look, no avatar of the player's: dressed once it starts, with extra skins
/// on top of its avatar's look, and playing an animation when the scene asks before going back to its idle.
/// </summary>
public class BackgroundCharacterSpineManager : CharacterSpineSkinsManager
{
    public int _backgroundCharacterID;
    public List<string> _additionalSkinNames = [];
    public List<CharacterCategoryType> _categoryTypes = [];

    private string? _defaultIdleAnimation;

    public string? DefaultIdleAnimation => _defaultIdleAnimation;

    /// <summary>Plays the animation once, then its own idle on and on.</summary>
    public void SetAnimation(string animationName) => BackgroundSkeleton.PlayOnceThenIdle(GetSkeletonAnimation(), animationName, _defaultIdleAnimation, SpineType.Character);

    protected override void OnStart()
    {
        EnsureSpine();
        Init(_backgroundCharacterID);

        // Extra skins only when each has its category: lists of different lengths mean a mistake, so none is put on.
        if (_additionalSkinNames.Count > 0 && _additionalSkinNames.Count == _categoryTypes.Count)
        {
            for (var i = 0; i < _additionalSkinNames.Count; i++)
            {
                if (!string.IsNullOrEmpty(_additionalSkinNames[i]))
                {
                    AddSkin((int)_categoryTypes[i], _additionalSkinNames[i]);
                }
            }
        }

        _defaultIdleAnimation = BackgroundSkeleton.CurrentAnimation(GetSkeletonAnimation());
    }
}
