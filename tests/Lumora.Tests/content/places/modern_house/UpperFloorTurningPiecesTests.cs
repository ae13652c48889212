using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov.LevelMaker;

namespace Lumora.Tests.content.places.modern_house;

public sealed class UpperFloorTurningPiecesTests
{
    private const float CARRY = 2.5f;

    /// <summary>
    /// In edit mode a finger presses a piece where it is drawn, carries it to the right and lets it go: the piece turns
    /// to face right, and what it shows stays as it should: the wall clock's hands still read three o'clock, the camera
    /// television's camera films around where the television now stands, its picture the same way round whichever way
    /// the television faces, and the television left out of it (from the moment it comes out of the menu). After a new start the room is as it was left, facing and all. The television comes
    /// from the bedroom pack of the items menu.
    /// </summary>
    [Theory]
    [InlineData(MakerCataloguePieces.WALL_CLOCK_GUID)]
    [InlineData(MakerCameraTv.GUID)]
    public void A_piece_carried_right_turns_and_what_it_shows_keeps_its_right_way_round(string guid)
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            var menu = UpperFloorItemsMenuTests.OpenItemsMenu(launch);
            if (guid == MakerCameraTv.GUID)
            {
                TakeFromBedroomPack(launch, menu, guid);
            }

            launch.Tap("Items Menu Close");
            launch.Seconds(0.5f);
            var piece = Piece(guid);
            launch.T.ScrollUntilInView(piece.Transform.Position.X);
            var drawn = piece.GetComponent<SpriteView>()!.Bounds.Center;
            var from = PointerGestures.ToScreen(new Vector2(drawn.X, drawn.Y));
            var to = PointerGestures.ToScreen(new Vector2(drawn.X + CARRY, drawn.Y));

            // A quick sweep, as a child's: the piece turns when the finger moves on by more than its turning distance between two steps.
            launch.T.PressAndMove(from, to, steps: 5);
            launch.T.Frames(30);
            launch.T.Backend.PointerUp();
            launch.Seconds(0.5f);

            Assert.True(piece.IsFlipped);
            ShowsItsRightWayRound(piece);
            var place = piece.Transform.Position;
            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            Assert.Empty(launch.Errors);

            launch.T.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            launch.Seconds(0.5f);
            piece = Piece(guid);
            Assert.Equal(place.X, piece.Transform.Position.X, 2);
            Assert.True(piece.IsFlipped);
            ShowsItsRightWayRound(piece);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    private static LevelMakerItem Piece(string guid) => LevelMakerItem.List.Last(item => item.GetPDPrefabGuid() == guid && item.SceneObject.ActiveInHierarchy);

    private static void ShowsItsRightWayRound(LevelMakerItem piece)
    {
        if (piece.GetComponent<LevelScreenCaptureMakerItemHandler>() is not { } tv)
        {
            var hands = piece.Transform.Children.Single(child => child.SceneObject.Name == MakerCataloguePieces.CLOCK_HANDS);
            Assert.True(hands.LossyScale.X > 0f, "the clock's hands are mirrored with the clock");
            return;
        }

        Assert.True(tv.HasRendererTexture());
        Assert.Equal(piece.Transform.Position.X, tv.CaptureCamera!.Transform.Position.X, 2);
        Assert.Equal(piece.Transform.Position.Y + MakerCameraTv.CaptureOffset.Y, tv.CaptureCamera.Transform.Position.Y, 2);
        Assert.True(tv._preview!.Transform.LossyScale.X < 0f, "the picture turned with the television");
        Assert.False(tv.IsVisibleForCapture);
    }

    private static void TakeFromBedroomPack(StartupDriver launch, LevelMakerItemsMenu menu, string guid)
    {
        launch.Tap("Category Button");
        launch.Seconds(0.2f);
        var bedroom = menu._itemsParent!.Transform.Children.Select(child => child.SceneObject.GetComponent<LevelMakerCategoryButton>())
            .OfType<LevelMakerCategoryButton>().Single(button => button.PackName == MakerCatalogue.BEDROOM_PACK);
        launch.Tap(StartupDriver.CenterOf(bedroom.SceneObject));
        Assert.True(launch.RunUntil(() => menu.CurrentItems.Any(button => button.PrefabGuid == guid), 2f));
        var button = menu.CurrentItems.Single(button => button.PrefabGuid == guid);

        // The menu's picture is the television without a live screen, which would show there as a blank white pane.
        Assert.DoesNotContain(button.SceneObject.GetComponentsInChildren<Engine.Ui.UiRect>(includeInactive: true), part => part.SceneObject.Name == MakerCameraTv.SCREEN);
        launch.Tap(StartupDriver.CenterOf(button.SceneObject));
        launch.Seconds(0.3f);
        var tv = Piece(guid);
        Assert.True(Assert.IsAssignableFrom<LevelMakerItemWithArea>(tv).IsInGoodPosition);
        Assert.False(tv.GetComponent<LevelScreenCaptureMakerItemHandler>()!.IsVisibleForCapture, "the new television films itself");
    }
}
