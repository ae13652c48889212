namespace Trov.Level;

/// <summary>Takes beings that wear (or, disallowing, do not wear) one of the skins, named with "_" for every "/"; other things pass.</summary>
public sealed class LevelConsumerAreaSkinNameConditionHandler : LevelConsumerAreaConditionBase
{
    public List<string> SkinNames { get; set; } = new();

    public bool IsDisallow { get; set; }

    public override void CanConsumeItem(LevelItem levelItem, ref bool canConsume)
    {
        if (!canConsume || levelItem is not ILevelHasClothingHandler wearer || wearer.GetLevelAvatarClothingHandler() is not { } clothing)
        {
            return;
        }

        var wears = clothing.CurrentSkins.Values.Any(skin => SkinNames.Contains(skin.Replace('/', '_')));
        canConsume = wears != IsDisallow;
    }
}
