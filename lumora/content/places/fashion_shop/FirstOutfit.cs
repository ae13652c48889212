using Engine;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places.FashionShop;

/// <summary>A person or a little one met for the first time puts on one more piece once the level has dressed it; later visits keep what it was left wearing.</summary>
public sealed class FirstOutfit : Component
{
    private bool _isFirstVisit;

    public string SkinName { get; set; } = string.Empty;

    /// <summary>The colours the piece is put on in; none keeps the piece's own.</summary>
    public (WembSpriteColorType Type, Color A, Color B) Colors { get; set; } = (WembSpriteColorType.None, Color.White, Color.White);

    protected override void OnCreate()
    {
        _isFirstVisit = GetComponent<ILevelAvatar>() is { } wearer && !AvatarSpineDataManager.TryLoadAvatarSpineData(wearer.ID, out _);
        LevelManager.OnPostInitAction += Apply;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= Apply;

    private void Apply()
    {
        if (!_isFirstVisit || GetComponent<ILevelHasClothingHandler>()?.GetLevelAvatarClothingHandler() is not { } clothing
            || GetComponent<IHasSpineType>() is not { } kind || !TrovUtils.TryGetCategoryTypeFromSkinName(kind.GetSpineType(), SkinName, out var category, true, SceneObject))
        {
            return;
        }

        _isFirstVisit = false;
        clothing.PutClothing(category, SkinName, (int)Colors.Type, (Colors.A, Colors.B), false);
    }
}
