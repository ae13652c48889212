/*
 * Carries a named thing to a chosen spot on a being, lets it go, and checks how it was taken. The
 * spot comes from the shared aiming helper or from fractions of the being's bounds, and is first
 * confirmed to lie on an opaque part of the picture, so a badly aimed row fails with its own
 * message. Any error the engine has recorded by the end fails the row too.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlaceGesturesTests;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// A thing a being can take, let go with the finger anywhere over its picture (its chest, its face, a corner of its
/// head; not its hand or mouth), is taken the way that being takes it: worn, or held (a small one eats from its hand).
/// </summary>
public sealed class PlaceChestLetGoTests
{
    /// <summary>
    /// A worn thing is destroyed and lives on as a skin of the being; a held one stays an item,
    /// parented somewhere under the being.
    /// </summary>
    public enum Taken
    {
        Worn,
        Held,
    }

    public enum Spot
    {
        Chest,
        Face,
        HeadLeftCorner,
        HeadRightCorner,
    }

    [Theory]
    [InlineData(FashionShopScene.NAME, "Shirt_Casual 2_Color", "bench", Spot.Chest, Taken.Worn)]
    [InlineData(FashionShopScene.NAME, "Jacket 3", "bench", Spot.Chest, Taken.Worn)]
    [InlineData(FashionShopScene.NAME, "Shirt_Casual 2_Color", "Ada", Spot.Chest, Taken.Worn)]
    [InlineData(FashionShopScene.NAME, "Toddler Shirt", "Visiting Toddler", Spot.Chest, Taken.Worn)]
    [InlineData(ModernHouseScene.NAME, "Cookie", "Toddler", Spot.Chest, Taken.Held)]
    [InlineData(ModernHouseScene.NAME, "Berry Apple", "Toddler", Spot.Chest, Taken.Held)]
    [InlineData(FashionShopScene.NAME, "Shirt_Casual 2_Color", "bench", Spot.Face, Taken.Worn)]
    [InlineData(FashionShopScene.NAME, "Shirt_Casual 2_Color", "Ada", Spot.Face, Taken.Worn)]
    [InlineData(FashionShopScene.NAME, "Toddler Shirt", "Visiting Toddler", Spot.HeadLeftCorner, Taken.Worn)]
    [InlineData(ModernHouseScene.NAME, "Cookie", "Toddler", Spot.Face, Taken.Held)]
    [InlineData(ModernHouseScene.NAME, "Cookie", "Toddler", Spot.HeadLeftCorner, Taken.Held)]
    [InlineData(ModernHouseScene.NAME, "Cookie", "Toddler", Spot.HeadRightCorner, Taken.Held)]
    public void A_thing_let_go_over_the_being_is_taken(string scene, string thing, string being, Spot spot, Taken taken)
    {
        using var t = Load(scene);
        // The place as a child finds it a moment later: the bench's visitor well into her sitting animation.
        t.Frames(400);
        // Living beings are excluded, so a being that shares the thing's name is not picked up in
        // its place.
        var item = Objects.FindAll<LevelItem>().First(i => i.SceneObject.Name == thing && i is not ILevelLivingBeing);
        // "bench" is no object name but a key for the person with BENCH_PERSON_ID, of whom there
        // must be exactly one. Other names take the first living being so called.
        var avatar = being == "bench"
            ? Objects.FindAll<LevelCharacter>().Single(c => c.ID == FashionShopScene.BENCH_PERSON_ID)
            : Objects.FindAll<LevelItem>().First(i => i.SceneObject.Name == being && i is ILevelLivingBeing);
        // Read before the carry, because a worn thing is destroyed by it. It is null for food,
        // whose rows check the hand instead.
        var skin = (item as LevelClothingItem)?.GetSkinName();

        Assert.True(IsDrawnAt(avatar, SpotOn(avatar, spot)), $"the {spot} of {being} at {SpotOn(avatar, spot)} is not on its picture");

        // The spot is passed as a function, so it can be worked out afresh while the being moves
        // in its animation.
        t.Carry(item, () => SpotOn(avatar, spot));

        var where = $"{thing} lies at {item.Position2D} under {item.Transform.Parent?.SceneObject.Name ?? "nothing"}, the {spot} at {SpotOn(avatar, spot)}";
        switch (taken)
        {
            case Taken.Worn:
                // Destruction alone would not show that the thing was put on, so its skin must
                // also be among those the being now wears.
                Assert.True(item.IsDestroyed && ((ILevelHasClothingHandler)avatar).GetLevelAvatarClothingHandler()!.CurrentSkins.Values.Contains(skin), where);
                break;
            case Taken.Held:
                // Being under the avatar is not enough, as a thing could sit elsewhere on it; its
                // place must also count as a hand.
                Assert.True(item.Transform.IsChildOf(avatar.Transform) && item.MyItemOnAvatarType.IsInSomeHand(), where);
                break;
        }

        Assert.Empty(t.Errors);
    }

    private static Vector2 SpotOn(LevelItem being, Spot spot)
    {
        // The chest is aimed at through the helper for every being, the face only for a
        // LevelCharacter; the rest is measured from the bounds below.
        if (spot == Spot.Chest || (spot == Spot.Face && being is LevelCharacter))
        {
            return AimAt(being, spot == Spot.Chest ? Aim.Body : Aim.Face);
        }

        // A small one's head, read off its picture: the face below the top, the corners near the top's two sides.
        var bounds = being.MyRenderer!.Bounds;
        // Fractions run from the left edge and down from the top. For bounds 2 wide and 3 high
        // with left 0 and top 3, the face is at (1.2, 2.4) and the left corner at (0.8, 2.76).
        var (across, down) = spot switch
        {
            Spot.HeadLeftCorner => (0.4f, 0.08f),
            Spot.HeadRightCorner => (0.8f, 0.08f),
            _ => (0.6f, 0.2f),
        };
        return new Vector2(bounds.Min.X + (across * bounds.Size.X), bounds.Max.Y - (down * bounds.Size.Y));
    }

    /// <summary>
    /// One enabled drawable that is opaque at the point is enough, wherever it sits under the
    /// being.
    /// </summary>
    private static bool IsDrawnAt(LevelItem being, Vector2 point) =>
        being.SceneObject.GetComponentsInChildren<Engine.Rendering.Drawable>().Any(d => d.IsActiveAndEnabled && d.HasPicture && d.IsOpaqueAt(point));

    private static TestEngine Load(string scene)
    {
        var t = TestEngine.Create(1280, 720);
        AvatarSpineDataManager.Init();
        GameScenes.RegisterAll(t.Engine.Scenes);
        // The saves object is created and kept alive before the scene loads, so it is already
        // there when the place starts.
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        saves.KeepAlive();
        t.Engine.Scenes.LoadImmediate(scene);
        t.Frames(5);
        return t;
    }
}
