using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// Takes beings by species and size, other things only when asked to. At the level's start a being saved on the area
/// that it no longer takes falls off.
/// </summary>
public sealed class LevelConsumerAreaSpineTypeConditionHandler : LevelConsumerAreaConditionBase
{
    public bool AcceptAllAvatars { get; set; }

    public bool AlsoAcceptPlayables { get; set; }

    public List<SpineTypeCondition> Conditions { get; set; } = new();

    public override void CanConsumeItem(LevelItem levelItem, ref bool canConsume)
    {
        if (canConsume)
        {
            canConsume = PerformCheck(levelItem);
        }
    }

    public bool PerformCheck(LevelItem levelItem)
    {
        if (levelItem is ILevelAvatar avatar)
        {
            if (AcceptAllAvatars)
            {
                return true;
            }

            var skins = avatar.GetSkinsManager();
            var spineType = levelItem is IHasSpineType typed ? typed.GetSpineType() : skins?.SpineType ?? SpineType.None;
            var size = skins?.SizeType ?? AvatarSizeType.None;
            if (levelItem is LevelCharacter character)
            {
                size = character.SizeType;
            }

            return Conditions.FirstOrDefault(c => c.spineType == spineType) is { } condition && condition.sizeTypes.Contains(size);
        }

        return levelItem is not ILevelLivingBeing && AlsoAcceptPlayables;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private void OnLevelPostInit()
    {
        if (Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject.GetComponent<LevelItem>() is { } item && !PerformCheck(item))
        {
            item.PerformBasicDrop(false, true);
        }
    }
}
