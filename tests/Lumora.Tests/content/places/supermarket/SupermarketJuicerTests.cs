using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Supermarket;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.supermarket;

/// <summary>The juicer: a fruit carried over its top by the finger comes out as its juice on the tray.</summary>
public sealed class SupermarketJuicerTests
{
    /// <summary>The fruit from the shelves' crates and the fruit stand's apple; let go over the funnel or lower, over the machine's top.</summary>
    [Theory]
    [InlineData("Apple", "AppleJuice", 1.7f)]
    [InlineData("Orange", "OrangeJuice", 1.2f)]
    [InlineData(GirlsLivingRoomFixtures.APPLE_GUID, "AppleJuice", 1.4f)]
    public void A_fruit_let_go_over_the_juicers_top_comes_out_as_its_juice(string fruit, string juice, float fingerHeight)
    {
        var juicerX = SupermarketScene.DELIVERY_X + 3.2f;
        using var t = LoadPlace(SupermarketScene.NAME, juicerX);
        var machine = Objects.FindFirst<LevelItemConvertorMachine>()!;
        var made = new List<LevelItem?>();
        machine.OnConvertedAction += made.Add;
        var guid = SupermarketGoods.Goods.Any(g => g.Name == fruit) ? SupermarketGoods.Guid(fruit) : fruit;
        var thing = PDUtils.Spawn(guid, new Vector2(juicerX - 2f, SupermarketScene.GROUND_TOP + 0.5f), null, null, false)!.GetComponent<LevelItem>()!;
        LevelUtils.CallSpawnDuringGameplay(thing.SceneObject);
        Assert.True(RunUntil(t, () => !thing.IsMoving, 180));

        t.Carry(thing, () => new Vector2(juicerX, SupermarketScene.GROUND_TOP + fingerHeight));

        Assert.True(RunUntil(t, () => made.Count > 0, 300), $"the fruit lies at {thing.Position2D} on {thing.CurrentDropArea?.SceneObject.Name}");
        Assert.Equal(SupermarketGoods.Guid(juice), made[0]!.GetPDPrefabGuid());
        Assert.Empty(t.Errors);
    }
}
