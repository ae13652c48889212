using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The room's two strollers stand by the people who push them, and a saved room keeps them where they were left.</summary>
public sealed class RoomStrollersTests
{
    // A few of a child's steps: both stand within half a narrow window of her.
    private const float MAX_STEPS = 6.5f;

    /// <summary>
    /// Come in from the map, the child sees Mira and both strollers without scrolling, and carries each onto her hand,
    /// where she takes it to push.
    /// </summary>
    [Theory]
    [InlineData(RoomStrollers.STROLLER)]
    [InlineData(RoomStrollers.TWIN_STROLLER)]
    public void The_strollers_stand_in_view_beside_Mira_who_takes_one_carried_to_her_hand(string name)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(ModernHouseScene.NAME);
        var mira = Person("Mira");
        var stroller = Item(name);
        Assert.InRange(stroller.Position2D.X - mira.Position2D.X, -MAX_STEPS, MAX_STEPS);
        AssertInView(mira.MyRenderer!.Bounds);
        AssertInView(stroller.MyRenderer!.Bounds);

        DropOnHand(t, stroller, mira, AvatarHandType.RightHand);
        Assert.Same(mira, stroller.InAvatar);
        Assert.Empty(game.Errors);
    }

    /// <summary>A room saved with the twin stroller at the room's far end, where it stood before, keeps it there with its baby.</summary>
    [Fact]
    public void A_saved_room_keeps_the_twin_stroller_where_it_was_left()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(ModernHouseScene.NAME);
        var left = new Vector2(50.6f, Item(RoomStrollers.TWIN_STROLLER).Position2D.Y + RoomStrollers.FRONT_DEPTH);
        Item(RoomStrollers.TWIN_STROLLER).Transform.Position = new Vector3(left, 0f);
        t.Frames(2);
        game.Tap("Back");

        game.EnterFromMap(ModernHouseScene.NAME);
        var twins = Item(RoomStrollers.TWIN_STROLLER);
        Assert.Equal(left, twins.Position2D);
        Assert.True(Objects.Find(RoomStrollers.SECOND_BABY)!.Transform.IsChildOf(twins.Transform));
        Assert.Empty(game.Errors);
    }

    private static void AssertInView(Bounds drawn)
    {
        var camera = GameCamera.Current!;
        var half = camera.GetScreenWorldWidth() / 2f;
        var x = camera.Transform.Position.X;
        Assert.True(drawn.Min.X > x - half && drawn.Max.X < x + half, $"drawn from {drawn.Min.X} to {drawn.Max.X}, the view from {x - half} to {x + half}");
    }
}
