/*
 * Builds a small trial scene with people, a park bench and three boards of known width, then seats
 * Tomo on the bench by dragging. He sits down holding a 2.5 and a 1.5 wide board, and is handed a
 * 2.2 wide one once seated. What each hand still holds after each step shows the bench's width
 * limit at work both on sitting down and on a later handover.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The park bench: whoever sits on it lets go of things 2 units wide or more, held before or handed over after.</summary>
public sealed class ParkBenchTests
{
    private const string TRIAL = "BenchTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    [Fact]
    public void A_sitter_lets_go_of_a_thing_two_and_a_half_wide_keeps_one_and_a_half_wide_and_a_wide_thing_handed_over_later_falls_too()
    {
        using var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            // Tomo's place is read once the people are built, and the bench and boards are laid
            // out from it: two boards to his left, the bench 3 units to his right and the last
            // board beyond it.
            var tomo = Objects.Find("Tomo")!.Transform.Position.X;
            ParkBench.Build(GROUND, tomo + 3f);
            Board("Wide Board", 2.5f, tomo - 3f, "0c1e5f7a-2b3d-4e6f-8a9b-1c2d3e4f5a61");
            Board("Short Board", 1.5f, tomo - 1.5f, "7d8e9f0a-1b2c-4d3e-9f5a-6b7c8d9e0f12");
            Board("Long Board", 2.2f, tomo + 5.2f, "3a4b5c6d-7e8f-4a0b-8c2d-3e4f5a6b7c83");
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        var tomo = Person("Tomo");
        var seat = Objects.Find("Park Bench Seat")!.GetComponent<LevelSitArea>()!;
        Engine.Rendering.Camera.Main!.Transform.Position = new Vector3(tomo.Transform.Position.X + 1f, 0f, -10f);
        t.Frames(2);

        DropOnHand(t, Item("Wide Board"), tomo, AvatarHandType.LeftHand);
        DropOnHand(t, Item("Short Board"), tomo, AvatarHandType.RightHand);
        // Standing, he can hold the wide board; without this check, the empty hand after sitting
        // could just mean he never took it.
        Assert.Equal(ItemOnAvatarType.LeftHand, Item("Wide Board").MyItemOnAvatarType);

        // Taken by the chest, above the boards in his hands, and let go with his seat over the bench.
        var middle = seat.MyGameShape!.GetWorldBounds().Center;
        var sit = tomo.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit);
        // The drag aims his position, not his seat, so the offset between the two is taken off the
        // bench's middle: a sitting point 1 unit above his position would need a target 1 unit
        // below that middle.
        DragAndRelease(t, tomo, () => new Vector2(middle.X, middle.Y) - (sit.GetWorldCenter() - tomo.Position2D), grabHeight: 1.6f);
        t.Frames(60);
        Assert.True(seat == tomo.CurrentRestArea, $"on {tomo.CurrentRestArea?.SceneObject.Name} at {tomo.Position2D}, seat at {seat.Transform.Position}");
        Assert.Same(tomo, seat.GetComponent<LevelItemSizeConditionInCharacterHandHandler>()!.SitCharacter);
        Assert.Equal(ItemOnAvatarType.None, Item("Wide Board").MyItemOnAvatarType);
        Assert.False(Item("Wide Board").Transform.IsChildOf(tomo.Transform));
        Assert.Equal(ItemOnAvatarType.RightHand, Item("Short Board").MyItemOnAvatarType);

        // Handed over while seated: too wide, let go again.
        DropOnHand(t, Item("Long Board"), tomo, AvatarHandType.LeftHand);
        t.Frames(30);
        // At 2.2 wide this board is only slightly over the limit of 2, and the short board in the
        // other hand must be left alone.
        Assert.Equal(ItemOnAvatarType.None, Item("Long Board").MyItemOnAvatarType);
        Assert.Equal(ItemOnAvatarType.RightHand, Item("Short Board").MyItemOnAvatarType);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The width in units is used twice: multiplied by the pixels per unit, with any fraction cut
    /// off, for the picture, and unchanged for the item's own size, so both stay in step.
    /// </summary>
    private static void Board(string name, float width, float x, string guid)
    {
        var pixels = (int)(width * ContentArt.PIXELS_PER_UNIT);
        var sprite = ContentArt.Sprite("bench-trial/" + name, pixels, 20, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(pixels, 20f), ContentArt.Sand))]);
        CraftingCorner.Item(name, new Vector2(x, GROUND), sprite, width, 0.2f, guid);
    }
}
