using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// Takes beings by species and size, other things only when asked to. At the level's start a being saved on the area
/// that it no longer takes falls off.
/// </summary>
public sealed class LevelConsumerAreaSpineTypeConditionHandler : LevelConsumerAreaConditionBase
{
    public bool AcceptAllAvatars { get; set; }

    public bool AcceptAllAnimals { get; set; }

    public bool AlsoAcceptPlayables { get; set; }

    public List<SpineTypeCondition> Conditions { get; set; } = new();

    public override void CanConsumeItem(LevelItem levelItem, ref bool canConsume)
    {
        if (canConsume)
        {
            canConsume = PerformCheck(levelItem);
        }
    }

    /// <summary>
    /// A being by its species and size; an animal that was not taken so by its kind read as a species (any kind that
    /// names no species is taken); anything else only with <see cref="AlsoAcceptPlayables"/>.
    /// </summary>
    public bool PerformCheck(LevelItem levelItem)
    {
        var conditions = Conditions ?? [];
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
                size = character.MyCharacterSizeType;
            }

            if (conditions.FirstOrDefault(c => c.spineType == spineType) is { } condition && condition.sizeTypes.Contains(size))
            {
                return true;
            }
        }

        if (levelItem is LevelAnimal animal)
        {
            return AcceptAllAnimals || !Enum.TryParse<SpineType>(animal.AnimalType.ToString(), false, out var species)
                || !Enum.IsDefined(species) || conditions.Any(c => c.spineType == species);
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
