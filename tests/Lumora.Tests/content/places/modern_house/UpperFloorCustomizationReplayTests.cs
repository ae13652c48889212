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

/// <summary>A colour and a tile chosen for the sofa on one device show on the sofa on the other, which sends nothing back.</summary>
public sealed class UpperFloorCustomizationReplayTests
{
    [Fact]
    public void A_colour_and_a_tile_chosen_on_one_device_show_on_the_other()
    {
        var colour = Color.Clear;
        var tile = string.Empty;
        var sent = ReplaySession.Record(Load, t =>
        {
            // Shared play has no edit button; the choice's way over the wire is the same from any editor.
            LevelMakerManager.Instance!.SetMakerMode(true);
            t.Frames(30);
            var screen = Camera.Main!.WorldToScreenPoint(Sofa().Transform.Position + new Vector3(0f, 0.5f, 0f));
            t.Click(new Vector2(screen.X, screen.Y));
            t.Frames(2);
            var menu = Objects.FindFirst<LevelMakerItemCustomizationMenu>()!;
            Assert.True(menu.IsVisible);
            colour = menu.ColorItems[0].Color;
            t.Click(StartupDriver.CenterOf(menu.ColorItems[0].SceneObject));
            t.Frames(2);
            t.Click(StartupDriver.CenterOf(menu.CategoryItems[1].SceneObject));
            t.Frames(2);
            tile = menu.TextureItems[0].TexturePath;
            t.Click(StartupDriver.CenterOf(menu.TextureItems[0].SceneObject));
            t.Frames(2);
            Assert.Equal(colour, Body().GetColor());
            Assert.Equal(tile, Arms().GetTexturePath());
        });

        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        Load(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        Assert.NotEqual(colour, Body().GetColor());
        foreach (var message in sent)
        {
            message.CallHandleReceviedData();
            t.Frames(2);
        }

        Assert.Equal(colour, Body().GetColor());
        Assert.Equal(tile, Arms().GetTexturePath());
        Assert.Empty(session.ReadSent());
        Assert.Empty(t.Errors);
    }

    private static LevelMakerItem Sofa() => LevelMakerItem.List.First(item => item.GetComponent<PDSceneObject>()!.SceneGuid == ModernHouseUpperFloorScene.PLACED_SOFA_GUID);

    private static LevelMakerCustomizationSpriteRenderer Body() => Sofa().GetComponent<LevelMakerCustomizationSpriteRenderer>()!;

    private static LevelMakerCustomizationSpriteRenderer Arms() =>
        Sofa().Transform.Children.Single(c => c.SceneObject.Name == "Sofa Arms").SceneObject.GetComponent<LevelMakerCustomizationSpriteRenderer>()!;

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
