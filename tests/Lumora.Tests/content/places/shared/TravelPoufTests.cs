using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.places.shared;

public sealed class TravelPoufTests
{
    /// <summary>
    /// A person seated on the pouf in the room sits on it in the shop once the player goes there through the door,
    /// after a relaunch too, and is not left behind in the room.
    /// </summary>
    [Fact]
    public void A_person_on_the_travel_pouf_sits_on_it_in_the_shop_after_the_door_and_after_a_relaunch()
    {
        var launch = StartupDriver.LaunchToHome();
        var t = launch.T;
        try
        {
            launch.EnterFromMap(ModernHouseScene.NAME);
            var mira = Person(PlacePeople.FIRST_ID)!;
            var seat = Seat();
            Trov.GameCamera.Current!.FocusOnXPosition(seat.Transform.Position.X - 1f);
            t.Frames(2);
            DropOnRestArea(t, mira, seat);
            launch.Seconds(1f);
            Assert.Same(seat, mira.CurrentRestArea);

            var door = Objects.FindAll<PlaceDoor>().Single(d => d.TargetScene == FashionShopScene.NAME);
            launch.Tap(Camera.Main!.WorldToScreenPoint(door.Transform.Position));
            Assert.True(launch.RunUntil(() => launch.ActiveScene == FashionShopScene.NAME, 3f));
            launch.Seconds(1f);
            AssertSeated();

            // Back in the room she is not there as well.
            launch.Tap(Camera.Main!.WorldToScreenPoint(Objects.FindFirst<PlaceDoor>()!.Transform.Position));
            Assert.True(launch.RunUntil(() => launch.ActiveScene == ModernHouseScene.NAME, 3f));
            launch.Seconds(1f);
            Assert.Same(Seat(), Person(PlacePeople.FIRST_ID)?.CurrentRestArea);
            Assert.Single(LevelCharacter.List, c => c.ID == PlacePeople.FIRST_ID);

            launch.Tap(Camera.Main!.WorldToScreenPoint(Objects.FindAll<PlaceDoor>().Single(d => d.TargetScene == FashionShopScene.NAME).Transform.Position));
            Assert.True(launch.RunUntil(() => launch.ActiveScene == FashionShopScene.NAME, 3f));
            launch.Seconds(1f);
            AssertSeated();

            t.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            t = launch.T;
            launch.EnterFromMap(FashionShopScene.NAME);
            launch.Seconds(1f);
            AssertSeated();
            Assert.Empty(launch.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The pouf stands by the shop's door: a person let go over either side of it sits on it, and one let go just past
    /// its door side stays in the room rather than going through the door.
    /// </summary>
    [Theory]
    [InlineData(-0.75f, false)]
    [InlineData(-0.5f, true)]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    public void A_person_let_go_over_either_side_of_the_pouf_sits_on_it_and_a_near_miss_stays_in_the_room(float offset, bool seated)
    {
        var launch = StartupDriver.LaunchToHome();
        var t = launch.T;
        try
        {
            launch.EnterFromMap(ModernHouseScene.NAME);
            var mira = Person(PlacePeople.FIRST_ID)!;
            var seat = Seat();
            var middle = seat.MyGameShape!.GetWorldBounds().Center;
            Trov.GameCamera.Current!.FocusOnXPosition(middle.X - 2f);
            t.Frames(2);
            // Held by the chest and let go at the height she was picked up at, as a child carries her across.
            var grab = PointerGestures.DrawnMiddle(mira);
            t.Carry(mira, grab, () => new System.Numerics.Vector2(middle.X + offset, grab.Y));
            launch.Seconds(1f);
            Assert.Equal(ModernHouseScene.NAME, launch.ActiveScene);
            Assert.Equal(seated, ReferenceEquals(seat, Person(PlacePeople.FIRST_ID)?.CurrentRestArea));
            Assert.Empty(launch.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static void AssertSeated()
    {
        var person = Person(PlacePeople.FIRST_ID);
        Assert.NotNull(person);
        Assert.Same(Seat(), person!.CurrentRestArea);
        Assert.Single(LevelCharacter.List, c => c.ID == PlacePeople.FIRST_ID);
    }

    private static LevelCrossAllLevelSitArea Seat() => Objects.Find(TravelPouf.SEAT_NAME)!.GetComponent<LevelCrossAllLevelSitArea>()!;

    private static LevelCharacter? Person(int id) => LevelCharacter.List.FirstOrDefault(c => c.ID == id && c.IsAlive() && !c.IsDestroyed);
}
