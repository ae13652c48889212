using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;

namespace Lumora.Tests.content.places.modern_house;

public class UpperFloorCustomizationTests
{
    private static LevelMakerFloorItem PlacedSofa() =>
        LevelMakerItem.List.OfType<LevelMakerFloorItem>().First(item => item.GetComponent<Trov.PersistentData.PDSceneObject>()!.SceneGuid == ModernHouseUpperFloorScene.PLACED_SOFA_GUID);

    private static void TapSofa(StartupDriver launch, LevelMakerItem sofa) => launch.TapOnScreenAt(sofa.Transform.Position + new Vector3(0f, 0.5f, 0f));

    private static Rect ScreenRect(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<Engine.Ui.UiRect>()!.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    private readonly record struct Rect(float X, float Y, float W, float H)
    {
        public bool Overlaps(Rect o) => X < o.X + o.W && o.X < X + W && Y < o.Y + o.H && o.Y < Y + H;
    }

    /// <summary>
    /// In edit mode a tap on the sofa opens the panel beside it (not over it) with the body, arms and legs buttons at
    /// height 450, on the body's page: tiles first, then colours. A colour tints the body and is kept; a tile after it
    /// clears the colour; a colour on the legs leaves the body's tile. After a relaunch the sofa looks the same.
    /// </summary>
    [Fact]
    public void A_tapped_sofa_takes_colours_and_tiles_part_by_part_and_keeps_them()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            var sofa = PlacedSofa();
            TapSofa(launch, sofa);
            var menu = Objects.FindFirst<LevelMakerItemCustomizationMenu>()!;
            Assert.False(menu.IsVisible);

            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            TapSofa(launch, sofa);
            Assert.True(menu.IsVisible);
            Assert.Equal(["Body", "Handle", "Legs"], menu.CategoryItems.Select(c => c.GetCategory()));
            Assert.Equal(LevelMakerItemCustomizationMenu.HEIGHT_UP_TO_THREE, menu._view!.Height);
            Assert.Equal("Body", menu.CurrentCategory);
            Assert.Equal(3, menu.TextureItems.Count);
            Assert.Equal(8, menu.ColorItems.Count);
            var panel = ScreenRect(menu._view.SceneObject);
            var sofaTop = Camera.Main!.WorldToScreenPoint(sofa.Transform.Position + new Vector3(-1.4f, 1.2f, 0f));
            var sofaBottom = Camera.Main!.WorldToScreenPoint(sofa.Transform.Position + new Vector3(1.4f, 0.1f, 0f));
            var sofaRect = new Rect(sofaTop.X, MathF.Min(sofaTop.Y, sofaBottom.Y), sofaBottom.X - sofaTop.X, MathF.Abs(sofaBottom.Y - sofaTop.Y));
            Assert.False(panel.Overlaps(sofaRect), $"panel {panel} over the sofa {sofaRect}");
            Assert.Null(Objects.Find("Maker Options"));

            var body = sofa.GetComponent<LevelMakerCustomizationSpriteRenderer>()!;
            var legs = sofa.SceneObject.Transform.Children.Single(c => c.SceneObject.Name == "Sofa Legs").SceneObject.GetComponent<LevelMakerCustomizationSpriteRenderer>()!;
            var coral = menu.ColorItems[0];
            launch.Tap(StartupDriver.CenterOf(coral.SceneObject));
            Assert.Equal(coral.Color, body.GetColor());
            Assert.Equal(CustomizationUIItemBase.SELECTED_COLOR, coral._outline!.Color);
            Assert.True(menu.IsVisible);

            var stripes = menu.TextureItems[0];
            launch.Tap(StartupDriver.CenterOf(stripes.SceneObject));
            Assert.Equal(stripes.TexturePath, body.GetTexturePath());
            Assert.True(LevelMakerCustomizationHandlerBase.IsZero(body.GetColor()));
            Assert.Equal(CustomizationUIItemBase.UNSELECTED_COLOR, coral._outline.Color);

            launch.Tap(StartupDriver.CenterOf(menu.CategoryItems[2].SceneObject));
            Assert.Equal("Legs", menu.CurrentCategory);
            var legColour = menu.ColorItems[1];
            launch.Tap(StartupDriver.CenterOf(legColour.SceneObject));
            Assert.Equal(legColour.Color, legs.GetColor());
            Assert.Equal(stripes.TexturePath, body.GetTexturePath());

            // A tap on the empty wall closes the panel.
            launch.Tap(new Vector2(640f, 80f));
            Assert.False(menu.IsVisible);
            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            Assert.Empty(launch.Errors);

            launch.T.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            sofa = PlacedSofa();
            body = sofa.GetComponent<LevelMakerCustomizationSpriteRenderer>()!;
            legs = sofa.SceneObject.Transform.Children.Single(c => c.SceneObject.Name == "Sofa Legs").SceneObject.GetComponent<LevelMakerCustomizationSpriteRenderer>()!;
            Assert.Equal(stripes.TexturePath, body.GetTexturePath());
            Assert.True(LevelMakerCustomizationHandlerBase.IsZero(body.GetColor()));
            Assert.Equal(legColour.Color, legs.GetColor());
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }
}
