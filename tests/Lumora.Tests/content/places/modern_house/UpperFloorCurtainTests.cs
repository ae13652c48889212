using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The modern house's curtain: opened by a tap, coloured in edit mode on the upper floor, and matched downstairs.</summary>
public sealed class UpperFloorCurtainTests
{
    private static readonly int s_singleColorID = Shaders.PropertyKey(WembSpriteUtils.SINGLE_COLOR);

    private static LevelSpineCurtain Curtain() => Objects.FindAll<LevelSpineCurtain>().Single(c => c.GetComponent<Trov.PersistentData.PDSceneObject>()?.SceneGuid == MakerCurtain.GUID);

    // Low on the drapes, clear of the window's sill and of the ceiling lamp's cord.
    private static Vector3 OnTheDrapes() => Curtain().Transform.Position + new Vector3(-1f, 0.8f, 0f);

    /// <summary>
    /// Outside edit mode a tap draws the curtain open. In edit mode the curtain rests and a tap opens its page of colours,
    /// with no tiles; a colour tints the curtain's texture page. After a relaunch it is kept, and the curtain downstairs,
    /// the same curtain by its guid, wears it too.
    /// </summary>
    [Fact]
    public void The_curtain_takes_a_colour_in_edit_mode_and_the_curtain_downstairs_matches_it()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            launch.TapOnScreenAt(OnTheDrapes());
            Assert.True(launch.RunUntil(() => Curtain().IsOpen, 2f));
            var menu = Objects.FindFirst<LevelMakerItemCustomizationMenu>()!;
            Assert.False(menu.IsVisible);

            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            launch.TapOnScreenAt(OnTheDrapes());
            Assert.True(menu.IsVisible);
            Assert.True(Curtain().IsOpen);
            Assert.Equal(["Extra"], menu.CategoryItems.Select(c => c.GetCategory()));
            Assert.Empty(menu.TextureItems);
            var colour = menu.ColorItems[2].Color;
            launch.Tap(StartupDriver.CenterOf(menu.ColorItems[2].SceneObject));
            AssertTinted(colour);
            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            Assert.Empty(launch.Errors);

            launch.T.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            AssertTinted(colour);
            Assert.True(Curtain().IsOpen);
            launch.Tap("Back");
            launch.EnterFromMap(ModernHouseScene.NAME);
            AssertTinted(colour);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    private static void AssertTinted(Color colour)
    {
        var curtain = Curtain();
        Assert.Equal(colour, curtain.GetComponent<LevelMakerCustomizationSpine>()!.GetColor());
        var copies = AvatarSpineCustomMaterials.For(curtain.GetComponent<RigMeshView>())!;
        var page = Assert.Single(copies.Copies, c => c.Value.MainTexture?.Name == MakerCurtain.TEXTURE_NAME);
        Assert.Equal(colour, page.Value.GetColor(s_singleColorID));
    }
}
