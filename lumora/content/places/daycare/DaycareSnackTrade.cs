using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// A biscuit by the nursery's toddler: fed to her at her mouth, she eats it, laughs and, once she has finished, hands
/// out a star. Eaten, it stays gone until the place is reset.
/// </summary>
public static class DaycareSnackTrade
{
    public const float BISCUIT_X = DaycareNursery.TODDLER_X + 0.9f;
    public const string BISCUIT_GUID = "a5781084-7c7b-48f8-b2a5-61497a85e8b8";
    public const string BISCUIT_PREFAB_GUID = "f6f6a360-fd71-4d41-b299-3cbee6de6501";
    public const string GIVE_ANIMATION = "CA/Emojis_Sitting/Happy_Sitting";
    public const string GIFT_NAME = "Berry Star";

    public static void Register() => PlaceToys.RegisterTemplates();

    public const string GIFT_LABEL = "DaycareSnack";

    public static void Build(float groundTop)
    {
        var biscuit = Beings.Thing("Biscuit", BISCUIT_GUID, new Vector2(BISCUIT_X, groundTop), 30, 22, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(30f, 14f), ContentArt.Sand)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 6f, bottom - 9f), 2f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 5f, bottom - 7f), 2f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ]);
        biscuit.SceneObject.AddComponent<LevelEatableItemHandler>().CrumbsColor = ContentArt.Sand;
        Beings.StaysGoneWhenUsedUp(biscuit, BISCUIT_PREFAB_GUID);

        var trade = biscuit.SceneObject.AddComponent<LevelGivenToCharacterForExchangeItemHandler>();
        trade._characterID = DaycareNursery.TODDLER_ID;
        trade._giveAnimationName = GIVE_ANIMATION;
        trade._giftReference = new PDPrefabReference { prefabGuid = PlaceToys.Templates.First(t => t.Name == GIFT_NAME).PrefabGuid };

        // The toddler's thank-you toy comes once for the biscuits and once for the toddler, until the daycare is reset.
        biscuit.SceneObject.AddComponent<LevelGivenToCharacterForExchangeItemOnceBasedOnGuidConditionHandler>();
        biscuit.SceneObject.AddComponent<LevelGivenToCharacterForExchangeItemOnceForEachAvatarConditionHandler>()._giftLabel = GIFT_LABEL;
    }
}
