using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The living room's mirror shelf, which turns what is put on it towards its mirror.</summary>
public sealed class GirlsLivingRoomMirrorShelfTests
{
    [Fact]
    public void The_bird_let_go_on_the_mirror_shelf_turns_to_the_mirror_and_stays_turned_when_put_back_on_it()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var bird = Item(GirlsLivingRoomMirrorShelf.BIRD);
            var top = Objects.Find("Mirror Shelf Top")!.GetComponent<LevelDropArea>()!;
            Assert.False(bird.IsFlipped);
            var onShelf = new Vector2(GirlsLivingRoomMirrorShelf.SHELF_X - 0.3f, top.MyGameShape!.GetWorldBounds().Max.Y + 0.05f);

            t.Carry(bird, () => onShelf);
            Assert.Same(top, bird.CurrentDropArea);
            Assert.True(bird.IsFlipped);

            // The floor keeps how it faces; back on the shelf it faces the mirror still.
            t.Carry(bird, () => new Vector2(GirlsLivingRoomMirrorShelf.BIRD_X, GirlsLivingRoomScene.GROUND_TOP + 0.1f));
            Assert.IsType<LevelFloorArea>(bird.CurrentDropArea);
            Assert.True(bird.IsFlipped);
            t.Carry(bird, () => onShelf);
            Assert.Same(top, bird.CurrentDropArea);
            Assert.True(bird.IsFlipped);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
