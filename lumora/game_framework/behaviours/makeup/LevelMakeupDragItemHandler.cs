using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.Level;

/// <summary>
/// A brush-like makeup tool (a lipstick, an eyebrow pencil): dragged onto a person's head it puts its skin into its
/// category and paints it, and the person keeps it. It may pass over makeup data items, from which a subclass takes its makeup.
/// </summary>
public class LevelMakeupDragItemHandler : LevelDragActionItemHandlerBase, ILevelDragActionCharacterAreaItemHandler
{
    public CharacterCategoryType _categoryType;
    public string _skinName = string.Empty;
    public bool _isGradient;
    public Color _color = Color.White;
    public Color _secondColor = Color.White;
    public string _soundName = string.Empty;

    protected string _fullSkinName = string.Empty;

    public string FullSkinName => _fullSkinName;

    public virtual LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck() => LevelCharacterInteractionHandler.AreaType.Head;

    /// <summary>The entry point an animation's event is bound to by the content.</summary>
    public void OnSpineEventFromCAOnSelf(LevelCharacter character) => OnTargetEnterCharacterHead(character, true);

    public virtual void ResetColor()
    {
        _color = Color.White;
        _secondColor = Color.White;
    }

    /// <summary>Takes the record's makeup; the full skin name stays as it was, for a caller changing the skin rebuilds it.</summary>
    public virtual void SetData(LevelCharacterMakeupData data)
    {
        _categoryType = data.CategoryType;
        _skinName = data.SkinName;
        _color = data.Color;
        _isGradient = data.IsGradient;
        _secondColor = data.SecondColor;
    }

    public void RebuildFullSkinName() => _fullSkinName = LevelMakeupUtils.GetFullSkinName(_categoryType, _skinName);

    public virtual void OnTargetEnterCharacterHead(LevelCharacter character, bool shouldPlaySound)
    {
        if (LevelMakeupUtils.GetSkins(character, this) is not { } skins)
        {
            return;
        }

        var hasSkin = !string.IsNullOrEmpty(_skinName);
        if (hasSkin)
        {
            skins.AddSkin((int)_categoryType, _fullSkinName);
            LevelMakeupUtils.PlaySound(_soundName);
        }

        LevelClothingUtils.RefreshLitSpineAfterPutClothing(skins);
        if (!hasSkin && !LevelMakeupUtils.CanColorCategory(skins, _categoryType))
        {
            return;
        }

        if (shouldPlaySound)
        {
            LevelMakeupUtils.PlaySound(LevelMakeupUtils.PAINT_SOUND);
        }

        if (!hasSkin || ZankSpineSkinsManagerBase.IsColorable(_fullSkinName))
        {
            var (a, b) = LevelMakeupUtils.GetColors(_color, _isGradient, _secondColor);
            skins.ColorSkin((int)_categoryType, a, b);
        }

        skins.SaveData();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RebuildFullSkinName();
    }

    // Only people and makeup data items are candidates; condition components are not asked.
    protected override bool FilterTarget(ILevelConsumer target) => target is LevelCharacter or LevelMakeupDataItemHandler;

    protected override bool PerformDragCondition(ILevelConsumer consumer) => consumer is LevelCharacter character
        ? LevelItem is { } item && MyGameShape is { } shape && LevelUtils.CanItemInteractWithCharacterArea(item, shape, character, LevelCharacterInteractionHandler.AreaType.Head)
        : base.PerformDragCondition(consumer);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelCharacter character)
        {
            OnTargetEnterCharacterHead(character, true);
        }
        else
        {
            OnTargetEnterOtherItem(target);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if (target is LevelCharacter character)
        {
            OnTargetExitCharacterHead(character);
        }
        else
        {
            OnTargetExitOtherItem(target);
        }
    }

    protected virtual void OnTargetEnterOtherItem(ILevelConsumer target)
    {
    }

    protected virtual void OnTargetExitCharacterHead(LevelCharacter character)
    {
    }

    protected virtual void OnTargetExitOtherItem(ILevelConsumer target)
    {
    }
}
