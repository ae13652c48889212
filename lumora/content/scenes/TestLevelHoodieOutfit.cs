using Engine;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content;

/// <summary>A person met for the first time puts the lilac hoodie on once the level has dressed it; later visits keep what it was left wearing.</summary>
public sealed class TestLevelHoodieOutfit : Component
{
    private bool _isFirstVisit;

    protected override void OnCreate()
    {
        _isFirstVisit = GetComponent<LevelCharacter>() is { } person && !AvatarSpineDataManager.TryLoadAvatarSpineData(person.ID, out _);
        LevelManager.OnPostInitAction += Apply;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= Apply;

    private void Apply()
    {
        if (!_isFirstVisit || GetComponent<LevelCharacter>()?.ClothingHandler is not { } clothing
            || !TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, TestLevelHoodie.SKIN, out var category, true, SceneObject))
        {
            return;
        }

        _isFirstVisit = false;
        clothing.PutClothing(category, TestLevelHoodie.SKIN, (int)WembSpriteColorType.Multiply, (ContentArt.Lilac, ContentArt.Lilac), false);
    }
}
