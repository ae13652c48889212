using System.Numerics;
using Engine;
using Lumora.Content.Places.FashionShop;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.fashion_shop;

public sealed class FashionShopHourRailTests
{
    /// <summary>
    /// The first visit hangs the first outfit, the second the next whatever the time, a third within the hour keeps it and
    /// one after the hour the next again; a two-piece outfit on three hooks starts again from its first piece, and a
    /// thing of no outfit left on a hook falls off at the change.
    /// </summary>
    [Fact]
    public void The_rail_follows_the_clock_from_outfit_to_outfit_and_drops_what_is_no_outfit_s()
    {
        var previous = WallClock.Current;
        var clock = new FixedWallClock(new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        WallClock.Current = clock;
        var t = Load();
        try
        {
            Assert.Equal(FashionShopHourRail.Outfits[0], Hanging());
            t = Visit(t);
            Assert.Equal(["Shirt_Casual/1", "Bottom_Casual/1", "Shirt_Casual/1"], Hanging());

            var stray = PDUtils.Spawn(Lumora.Content.Places.FurnitureStore.FurnitureStoreTemplates.BOX_GUID, Vector2.Zero, null, null, true)!;
            stray.Transform.SetParent(Hook(0), keepWorldPose: false);
            t.Frames(2);
            clock.UtcNow = clock.UtcNow.AddMinutes(30);
            t = Visit(t);
            Assert.Equal(["Shirt_Casual/1", "Bottom_Casual/1", "Shirt_Casual/1"], Hanging());

            clock.UtcNow = clock.UtcNow.AddMinutes(31);
            t = Visit(t);
            Assert.Equal(FashionShopHourRail.Outfits[2], Hanging());
            var box = Objects.FindFirst<Game.Level.LevelBoxedFurnitureSpawn>()!;
            Assert.DoesNotContain(box.Transform, Enumerable.Range(0, FashionShopHourRail.Hooks.Length).SelectMany(i => Hook(i).Children));
            Assert.True(box.Transform.Position.Y < Lumora.Content.Places.Park.ParkScene.GROUND_TOP + FashionShopHourRail.RAIL_HEIGHT - 1f, "the stray box stayed up on the rail");
            Assert.Equal(2, Objects.FindFirst<LevelClothesForDuration>()!.Index);
            Assert.Empty(t.Errors);
        }
        finally
        {
            WallClock.Current = previous;
            t.Dispose();
        }
    }

    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(FashionShopScene.NAME, FashionShopHourRail.RAIL_X, engine);

    private static TestEngine Visit(TestEngine t)
    {
        PersistentDataManager.Instance!.SaveProgressInAllScenes();
        return Load(t.Relaunch());
    }

    private static Transform Hook(int index) => Objects.Find($"Hour Rail Hook {index + 1}")!.Transform;

    private static string[] Hanging() => [.. Enumerable.Range(0, FashionShopHourRail.Hooks.Length)
        .Select(i => Hook(i).Children.Select(c => c.SceneObject.GetComponent<LevelClothingItem>()).FirstOrDefault(c => c is not null)?.GetSkinName() ?? "")];
}
