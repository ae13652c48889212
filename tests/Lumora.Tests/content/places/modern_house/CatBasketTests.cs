/*
 * Drives the modern house from a full launch and checks when the cat carries a CatBasketAnimations
 * handler. The handler must be there exactly while the basket bed is the cat's current drop area:
 * absent beside the basket, present once after a drop, still single after a trip to the map and
 * back, and gone after the cat is dragged out. Each stage leans on the state the one before it
 * left, so the order of the steps matters.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.World;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.modern_house;

public sealed class CatBasketTests
{
    private const float GROUND = ParkScene.GROUND_TOP;

    [Fact]
    public void The_cat_offers_the_baskets_animations_while_it_lies_there_also_after_coming_back_and_not_once_taken_out()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        PlaceFurnitureTests.EnterRoom(launch);
        var cat = Objects.FindFirst<LevelCat>()!;
        Assert.NotNull(cat.GetComponent<LevelSupportCAItemHandler>());
        var bed = Objects.Find("Cat Basket Bed")!.GetComponent<LevelDropArea>()!;
        Trov.GameCamera.Current!.FocusOnXPosition(CatBasket.BASKET_X);
        var top = new Vector2(bed.Transform.Position.X, bed.Transform.Position.Y);
        // Starts the cat beside the basket, 1.3 to the left and 0.3 below the bed's point, so the
        // first check shows that being near is not enough.
        cat.Transform.Position = new Vector3(top + new Vector2(-1.3f, -0.3f), 0f);
        t.Frames(30);
        Assert.DoesNotContain(cat.CAHandlers, h => h is CatBasketAnimations);

        DragAndRelease(t, cat, () => top + new Vector2(0f, 0.3f), grabHeight: 0.4f);
        Assert.Same(bed, cat.CurrentDropArea);
        Assert.Single(cat.CAHandlers, h => h is CatBasketAnimations);

        // Out to the map and back: the cat lies in the basket again and offers its animations once.
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        launch.Seconds(0.5f);
        PlaceFurnitureTests.EnterRoom(launch);
        // Entering the room again builds new objects, so the cat and the bed are looked up afresh;
        // the earlier references belong to the scene that was left.
        cat = Objects.FindFirst<LevelCat>()!;
        bed = Objects.Find("Cat Basket Bed")!.GetComponent<LevelDropArea>()!;
        Assert.Same(bed, cat.CurrentDropArea);
        Assert.Single(cat.CAHandlers, h => h is CatBasketAnimations);

        Trov.GameCamera.Current!.FocusOnXPosition(CatBasket.BASKET_X);
        t.Frames(30);
        // Uses the bed position read on the first visit, which holds only because the basket is
        // built at the same spot each time.
        DragAndRelease(t, cat, () => new Vector2(top.X - 1.5f, GROUND + 0.05f), grabHeight: 0.4f);
        Assert.NotSame(bed, cat.CurrentDropArea);
        Assert.DoesNotContain(cat.CAHandlers, h => h is CatBasketAnimations);
        Assert.Empty(launch.Errors);
    }
}
