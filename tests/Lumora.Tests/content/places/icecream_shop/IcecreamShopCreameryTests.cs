using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.IcecreamShop;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.icecream_shop;

/// <summary>
/// The make-your-own corner, played from home with the finger: fruit and sprinkles go into the maker's tub, its button
/// makes the tub full of strawberry ice cream, taps scoop it out onto the table with sprinkles on each scoop, a scoop in a
/// cup makes the cup a treat and another fits a cone, the soft-serve machine tops a cone, and the tub is found as it was left after a relaunch.
/// </summary>
public sealed class IcecreamShopCreameryTests
{
    [Fact]
    public void Fruit_and_sprinkles_in_the_tub_make_strawberry_ice_cream_scooped_with_sprinkles_into_cups_kept_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(IcecreamShopScene.NAME);
        t.ScrollUntilInView(IcecreamShopCreamery.MAKER_X);
        var maker = Objects.FindFirst<LevelIceCreamContainerMachine>()!;
        var button = maker._button!;
        var tub = Objects.FindFirst<LevelCustomIceCreamContainerItemHandler>()!;
        var inside = tub._LevelFoodOnlyDropArea!;
        Assert.True(button.IsLocked);

        // Sprinkles alone do not make ice cream; a strawberry does.
        var sprinkles = BowlThing("Sprinkles Bowl");
        t.Carry(sprinkles, () => Above(inside.Transform, sprinkles));
        Assert.True(button.IsLocked);
        var strawberry = BowlThing("Strawberry Bowl");
        t.Carry(strawberry, () => Above(inside.Transform, strawberry));
        Assert.False(button.IsLocked);
        Assert.Equal(IcecreamShopCreamery.TOPPING_SPRITE_PREFIX + "Sprinkles", maker.Topping);

        t.Click(Screen(button.Transform));
        Assert.True(maker.IsWorking);
        Assert.True(game.RunUntil(() => !maker.IsWorking, 5f));
        Assert.Equal(IcecreamShopCreamery.MAX_SCOOPS, tub.CurrentNumberOfScoops);
        Assert.Equal(IcecreamShopCreamery.Strawberry, tub.CurrentColor);
        Assert.Equal(0, tub.FilledLook);
        Assert.NotNull(tub._topping!.Sprite);
        Assert.False(strawberry.IsAlive() && !strawberry.IsDestroyed);
        Assert.False(inside.Enabled);
        Assert.True(button.IsLocked);

        // Two taps, two strawberry scoops on the table, each with sprinkles on top.
        for (var i = 0; i < 2; i++)
        {
            t.Click(Screen(tub.Transform, 0.25f));
            t.Frames(60);
        }

        var scoops = Objects.FindAll<LevelIceCreamItemHandler>();
        Assert.Equal(2, scoops.Count);
        Assert.All(scoops, s => Assert.Equal(IcecreamShopCreamery.Strawberry, s.GetSpriteColor()));
        Assert.All(scoops, s => Assert.Contains(s.SceneObject.GetComponentsInChildren<PDPrefab>(), p => p.PrefabGuid == IcecreamShopCreamery.SPRINKLES_GUID));
        Assert.Equal(IcecreamShopCreamery.MAX_SCOOPS - 2, tub.CurrentNumberOfScoops);

        // In a cup, a scoop makes the cup a treat.
        var cup = Objects.Find("Ice Cream Cup 1")!.GetComponent<LevelIceCreamCupItemHandler>()!;
        Assert.False(cup.IsEatable);
        var scoop = Frontmost(t, scoops[0].GetComponent<LevelItem>()!);
        t.Carry(scoop, () => Above(cup._dropArea!.Transform, scoop));
        Assert.Equal(cup._dropArea!.Transform, scoop.Transform.Parent);
        Assert.True(cup.IsEatable);
        Assert.Equal(1, tub.FilledLook);

        // The other fits a cone as well as a cup.
        var cone = IcecreamShopCounterTests.TopCone(Objects.Find("Creamery Cone Holder Place")!.GetComponent<LevelDropArea>()!);
        var coneTop = cone.SceneObject.GetComponentsInChildren<LevelSingleItemDropArea>().Single(a => a.SceneObject != cone.SceneObject);
        var second = scoops.Select(s => s.GetComponent<LevelItem>()!).First(s => s != scoop);
        t.Carry(second, () => Above(coneTop.Transform, second));
        Assert.Same(second, coneTop.GetSingleLevelItem());
        Assert.True(cup.IsEatable);

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene != IcecreamShopScene.NAME));
        game.Seconds(0.5f);
        var next = StartupDriver.LaunchAfterKill(game);
        using var after = next.T;
        next.EnterFromMap(IcecreamShopScene.NAME);
        tub = Objects.FindFirst<LevelCustomIceCreamContainerItemHandler>()!;
        Assert.Equal(4, tub.CurrentNumberOfScoops);
        Assert.Equal(IcecreamShopCreamery.Strawberry, tub.CurrentColor);
        Assert.NotNull(tub._topping!.Sprite);
        Assert.False(tub._LevelFoodOnlyDropArea!.Enabled);
        Assert.True(Objects.Find("Ice Cream Cup 1")!.GetComponent<LevelIceCreamCupItemHandler>()!.IsEatable);
        Assert.Empty(game.Errors.Concat(next.Errors));
    }

    // A child lets the cone go somewhere over the machine's tray, not always right under the nozzle.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(-0.35f)]
    public void The_soft_serve_machine_tops_a_cone_from_its_holder_with_one_of_its_colours_and_gives_nothing_more_while_it_is_topped(float offset)
    {
        using var t = TestKit.LoadPlace(IcecreamShopScene.NAME, IcecreamShopCreamery.SOFT_SERVE_X);
        var machine = Objects.FindFirst<LevelIceCreamMachine>()!;
        var cone = IcecreamShopCounterTests.TopCone(Objects.Find("Creamery Cone Holder Place")!.GetComponent<LevelDropArea>()!);
        t.Carry(cone, () => Above(machine._coneDropArea!.Transform, cone) + new Vector2(offset, 0f));
        Assert.Equal(cone, machine._coneDropArea!.GetSingleLevelItem());

        var top = Screen(machine.Transform, 1.9f);
        t.Click(top);
        t.Frames(60);
        var scoopPlace = cone.SceneObject.GetComponentInChildren<LevelSingleItemDropArea>()!;
        var scoop = scoopPlace.GetSingleLevelItem()?.GetComponent<LevelIceCreamItemHandler>();
        Assert.NotNull(scoop);
        Assert.Contains(scoop.GetSpriteColor(), IcecreamShopCreamery.SoftServeColors);

        t.Click(top);
        t.Frames(60);
        Assert.Single(Objects.FindAll<LevelIceCreamItemHandler>());
        Assert.Empty(t.Errors);
    }

    // Where scoops lie over one another, a tap on one shows which is in front: the one a finger picks up there.
    private static LevelItem Frontmost(TestEngine t, LevelItem item)
    {
        t.Backend.PointerDown(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(item)));
        t.Frames(1);
        var module = (Engine.Input.PointerModuleBase)Engine.Input.PointerEventSystem.Current!.CurrentModule!;
        var pressed = module.Pointers.Values.Select(p => p.PressHit.Object).First(o => o is not null);
        t.Backend.PointerUp();
        t.Frames(30);
        return pressed!.GetComponentInParent<LevelIceCreamItemHandler>()!.GetComponent<LevelItem>()!;
    }

    private static LevelItem BowlThing(string bowl) => Objects.Find(bowl + " Inside")!.GetComponent<LevelDropArea>()!.GetImmediateChildrenItems()[^1];

    // The finger holds a thing by its middle: let go there, the thing's base is just over the area.
    private static Vector2 Above(Transform area, LevelItem item) =>
        new(area.Position.X, area.Position.Y + (item.MyGameShape!.GetWorldBounds().Size.Y / 2f) + 0.15f);

    private static Vector2 Screen(Transform at, float up = 0f) => PointerGestures.ToScreen(new Vector2(at.Position.X, at.Position.Y + up));
}
