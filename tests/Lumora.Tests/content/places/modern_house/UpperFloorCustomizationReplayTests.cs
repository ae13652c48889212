/*
 * Plays an edit session on one engine, records the messages it sends, and feeds them one at a time
 * to a second engine that has loaded the same room. Load prepares both engines alike. The colour
 * and tile picked during the recording are captured as the values expected after the replay. Sofa,
 * Body and Arms search the current item list on each call, so the same helpers read the sender's
 * sofa during the recording and the receiver's sofa afterwards.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.game_framework.multiplayer;
using Trov;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>
/// The edit button tapped on one device puts the room on the other in edit mode too; a colour and a tile chosen for
/// the sofa there show on the other's sofa, and the edit button tapped again ends edit mode on both. The receiver
/// sends nothing back.
/// </summary>
public sealed class UpperFloorCustomizationReplayTests
{
    [Fact]
    public void Edit_mode_a_colour_and_a_tile_chosen_on_one_device_show_on_the_other()
    {
        // Assigned inside the recording callback and compared after the replay, so they have to
        // live outside it. The test takes whatever the menu offers first instead of naming a
        // colour or tile.
        var colour = Color.Clear;
        var tile = string.Empty;
        var sent = ReplaySession.Record(Load, t =>
        {
            t.Click(EditButtonCentre());
            t.Frames(30);
            Assert.True(LevelMakerManager.Instance!.IsInMakerMode);
            // The screen point is worked out only now, after the thirty frames, so it matches the
            // camera as it stands when the click is made.
            var screen = Camera.Main!.WorldToScreenPoint(Sofa().Transform.Position + new Vector3(0f, 0.5f, 0f));
            t.Click(new Vector2(screen.X, screen.Y));
            t.Frames(2);
            var menu = Objects.FindFirst<LevelMakerItemCustomizationMenu>()!;
            Assert.True(menu.IsVisible);
            colour = menu.ColorItems[0].Color;
            t.Click(StartupDriver.CenterOf(menu.ColorItems[0].SceneObject));
            t.Frames(2);
            // The second category is the arms. Picking the tile here and the colour on the body
            // keeps both to compare, because a tile put on a coloured part clears that part's
            // colour.
            t.Click(StartupDriver.CenterOf(menu.CategoryItems[1].SceneObject));
            t.Frames(2);
            tile = menu.TextureItems[0].TexturePath;
            t.Click(StartupDriver.CenterOf(menu.TextureItems[0].SceneObject));
            t.Frames(2);
            Assert.Equal(colour, Body().GetColor());
            Assert.Equal(tile, Arms().GetTexturePath());
            t.Click(EditButtonCentre());
            t.Frames(2);
            Assert.False(LevelMakerManager.Instance.IsInMakerMode);
        });

        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        Load(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        // Without this check, a room that already wore the colour would pass the final comparison
        // even if no message had any effect.
        Assert.NotEqual(colour, Body().GetColor());
        Assert.NotNull(Objects.FindFirst<LevelMakerToggleEditModeButton>());
        // Notes each mode change in order. The closing IsInMakerMode check alone would also hold
        // if the mode had never been switched on, whereas [true, false] shows one switch on and
        // one off.
        var modes = new List<bool>();
        void NoteMode(bool isMakerMode) => modes.Add(isMakerMode);
        LevelMakerManager.OnMakerModeChangedAction += NoteMode;
        foreach (var message in sent)
        {
            message.CallHandleReceviedData();
            t.Frames(2);
        }

        LevelMakerManager.OnMakerModeChangedAction -= NoteMode;
        Assert.Equal([true, false], modes);
        Assert.False(LevelMakerManager.Instance!.IsInMakerMode);
        Assert.Equal(colour, Body().GetColor());
        Assert.Equal(tile, Arms().GetTexturePath());
        Assert.Empty(session.ReadSent());
        Assert.Empty(t.Errors);
    }

    private static LevelMakerItem Sofa() => LevelMakerItem.List.First(item => item.GetComponent<PDSceneObject>()!.SceneGuid == ModernHouseUpperFloorScene.PLACED_SOFA_GUID);

    private static LevelMakerCustomizationSpriteRenderer Body() => Sofa().GetComponent<LevelMakerCustomizationSpriteRenderer>()!;

    /// <summary>
    /// The arms are a child object with their own renderer, separate from the body's on the sofa
    /// itself. Single throws if no child, or more than one, has this name.
    /// </summary>
    private static LevelMakerCustomizationSpriteRenderer Arms() =>
        Sofa().Transform.Children.Single(c => c.SceneObject.Name == "Sofa Arms").SceneObject.GetComponent<LevelMakerCustomizationSpriteRenderer>()!;

    private static Vector2 EditButtonCentre() => StartupDriver.CenterOf(Objects.FindFirst<LevelMakerToggleEditModeButton>()!.SceneObject);

    private static void Load(TestEngine t)
    {
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(ModernHouseUpperFloorScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(Sofa().Transform.Position.X);
        t.Frames(30);
    }
}
