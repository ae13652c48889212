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
/// A thing a being can take, let go with the finger on the middle of its chest (not its hand or mouth), is taken the
/// way that being takes it: worn, or held (a small one eats from its hand).
/// </summary>
public sealed class PlaceChestLetGoTests
{
    public enum Taken
    {
        Worn,
        Held,
    }

    [Theory]
    [InlineData(FashionShopScene.NAME, "Shirt_Casual 2_Color", "bench", Taken.Worn)]
    [InlineData(FashionShopScene.NAME, "Jacket 3", "bench", Taken.Worn)]
    [InlineData(FashionShopScene.NAME, "Shirt_Casual 2_Color", "Ada", Taken.Worn)]
    [InlineData(FashionShopScene.NAME, "Toddler Shirt", "Visiting Toddler", Taken.Worn)]
    [InlineData(ModernHouseScene.NAME, "Cookie", "Toddler", Taken.Held)]
    [InlineData(ModernHouseScene.NAME, "Berry Apple", "Toddler", Taken.Held)]
    public void A_thing_let_go_on_the_chest_is_taken(string scene, string thing, string being, Taken taken)
    {
        using var t = Load(scene);
        // The place as a child finds it a moment later: the bench's visitor well into her sitting animation.
        t.Frames(400);
        var item = Objects.FindAll<LevelItem>().First(i => i.SceneObject.Name == thing && i is not ILevelLivingBeing);
        var avatar = being == "bench"
            ? Objects.FindAll<LevelCharacter>().Single(c => c.ID == FashionShopScene.BENCH_PERSON_ID)
            : Objects.FindAll<LevelItem>().First(i => i.SceneObject.Name == being && i is ILevelLivingBeing);
        var skin = (item as LevelClothingItem)?.GetSkinName();

        t.Carry(item, () => AimAt(avatar, Aim.Body));

        var where = $"{thing} lies at {item.Position2D} under {item.Transform.Parent?.SceneObject.Name ?? "nothing"}, the chest at {AimAt(avatar, Aim.Body)}";
        switch (taken)
        {
            case Taken.Worn:
                Assert.True(item.IsDestroyed && ((ILevelHasClothingHandler)avatar).GetLevelAvatarClothingHandler()!.CurrentSkins.Values.Contains(skin), where);
                break;
            case Taken.Held:
                Assert.True(item.Transform.IsChildOf(avatar.Transform) && item.MyItemOnAvatarType.IsInSomeHand(), where);
                break;
        }

        Assert.Empty(t.Errors);
    }

    private static TestEngine Load(string scene)
    {
        var t = TestEngine.Create(1280, 720);
        AvatarSpineDataManager.Init();
        GameScenes.RegisterAll(t.Engine.Scenes);
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        saves.KeepAlive();
        t.Engine.Scenes.LoadImmediate(scene);
        t.Frames(5);
        return t;
    }
}
