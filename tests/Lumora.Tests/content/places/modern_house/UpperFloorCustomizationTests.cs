/*
 * Drives the upper floor's edit mode through taps and checks what furniture does in answer:
 * colours and tiles per part, saved looks, the small options menu, deleting and turning. Each test
 * launches its own game through StartupDriver, enters the room and switches edit mode on before
 * touching a piece. Pieces are found in the static LevelMakerItem.List or by object name, so a
 * reference held across a relaunch or a turn is stale and has to be looked up again. Handlers put
 * on static events are taken off within the test, since they would otherwise outlive it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;
using Trov.Shapes;

namespace Lumora.Tests.content.places.modern_house;

public class UpperFloorCustomizationTests
{
    /// <summary>
    /// Finds the sofa by its scene guid, which stays the same across a relaunch, so the test can
    /// find it again in the new run. First throws if the room has no such sofa.
    /// </summary>
    private static LevelMakerFloorItem PlacedSofa() =>
        LevelMakerItem.List.OfType<LevelMakerFloorItem>().First(item => item.GetComponent<Trov.PersistentData.PDSceneObject>()!.SceneGuid == ModernHouseUpperFloorScene.PLACED_SOFA_GUID);

    // The colour a preview part is drawn in: its material's tint, as the piece's own renderer would draw it.
    private static Color? TintOf(Engine.Ui.UiGraphic graphic) => graphic.Material?.GetColor(Trov.WembSpriteUtils.WEMB_COLOR);

    /// <summary>
    /// Half a unit above the sofa's position lies inside the area the panel test treats as the
    /// sofa, which runs from 0.1 to 1.2 above it.
    /// </summary>
    private static void TapSofa(StartupDriver launch, LevelMakerItem sofa) => launch.TapOnScreenAt(sofa.Transform.Position + new Vector3(0f, 0.5f, 0f));

    /// <summary>
    /// Builds the rectangle from two opposite corners, 0 and 2. Width and height come out positive
    /// only while corner 2 has the larger X and Y, and Overlaps relies on that.
    /// </summary>
    private static Rect ScreenRect(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<Engine.Ui.UiRect>()!.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    private readonly record struct Rect(float X, float Y, float W, float H)
    {
        /// <summary>
        /// Two rectangles overlap when they cross on both axes. The comparisons are strict, so
        /// touching edges do not count: with X 0, W 10 against X 10, W 5, the test 10 &lt; 10 fails
        /// and the result is false.
        /// </summary>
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
        // Not a using variable, because the relaunch below assigns a new driver to it. The finally
        // block disposes whichever launch is current when the test ends or fails.
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            var sofa = PlacedSofa();
            // The same tap before edit mode must leave the panel closed, which shows that the
            // later opening depends on the mode and not on the tap alone.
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
            // Two opposite corners of the sofa, 2.8 units wide and 1.1 high, are projected to the
            // screen. Min and Abs make the rectangle valid whichever way screen Y runs; X needs no
            // such care, as the first point is the left one.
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
            // A part wears either a colour or a tile. Choosing the tile resets the body's colour
            // to zero, and the coral button must lose its selected outline along with it.
            Assert.True(LevelMakerCustomizationHandlerBase.IsZero(body.GetColor()));
            Assert.Equal(CustomizationUIItemBase.UNSELECTED_COLOR, coral._outline.Color);

            // Index 2 is the legs page, in the order asserted when the panel opened. From here
            // choices go to the legs' own renderer, so the body must still have its tile
            // afterwards.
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

            // The game is quit before the second launch, so the checks that follow read what was
            // kept across a full stop and not the state of a running room.
            launch.T.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            // The earlier sofa, body and legs belong to the run that was quit and are fetched
            // anew. The old menu buttons, stripes and legColour, are now used only for the values
            // they hold.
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

    /// <summary>
    /// The save-look button keeps the sofa's look for both its turns and rebuilds the sofa's preview in the menu; the
    /// next sofa from the menu comes in that look.
    /// </summary>
    [Fact]
    public void A_saved_look_rebuilds_the_preview_and_dresses_the_next_sofa_from_the_menu()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        var items = UpperFloorItemsMenuTests.OpenItemsMenu(launch);
        launch.Tap("Category Button");
        launch.Seconds(0.2f);
        launch.Tap("Category Button");
        // The sofa's button is looked up only once the list has reached five items, because Single
        // would throw on a list that does not yet hold it.
        Assert.True(launch.RunUntil(() => items.CurrentItems.Count == 5, 2f));
        var sofaButton = items.CurrentItems.Single(button => button.PrefabGuid == MakerCatalogue.SOFA_GUID);
        // Holds the graphics from before the save. The NotSame check further down compares first
        // elements by reference, so it detects a preview that was built again, not one that was
        // merely given a new tint.
        var preview = sofaButton.PreviewGraphics;
        // The starting preview shows teal, so a berry tint found after the save has to come from
        // the saved look.
        Assert.Contains(preview, graphic => TintOf(graphic) == Lumora.Content.ContentArt.Teal);
        launch.Tap("Items Menu Close");
        launch.Seconds(0.3f);

        var sofa = PlacedSofa();
        TapSofa(launch, sofa);
        var menu = Objects.FindFirst<LevelMakerItemCustomizationMenu>()!;
        var berry = menu.ColorItems[1];
        launch.Tap(StartupDriver.CenterOf(berry.SceneObject));
        launch.Tap("Customization Save Look Button");
        Assert.NotSame(preview[0], sofaButton.PreviewGraphics[0]);
        Assert.Contains(sofaButton.PreviewGraphics, graphic => TintOf(graphic) == berry.Color);
        // Accepts the presets file directly in the data folder, or in any folder below it with any
        // ending after the name, so the test does not depend on the exact save path.
        Assert.True(File.Exists(Path.Combine(t.DataFolder, LevelMakerItemsMenuPresets.FILE_NAME)) || Directory.GetFiles(t.DataFolder, LevelMakerItemsMenuPresets.FILE_NAME + "*", SearchOption.AllDirectories).Length > 0);
        launch.Tap(new Vector2(640f, 80f));

        launch.Tap("Items Menu Button");
        launch.Seconds(0.3f);
        // The reopened menu may still be on the sofa's category, in which case switching would
        // leave it. Buttons whose objects are gone are not counted, and the category is changed
        // only when no live sofa button is found.
        if (!items.CurrentItems.Any(button => button.IsAlive() && button.PrefabGuid == MakerCatalogue.SOFA_GUID))
        {
            launch.Tap("Category Button");
            launch.Seconds(0.2f);
            launch.Tap("Category Button");
            Assert.True(launch.RunUntil(() => items.CurrentItems.Count == 5, 2f));
        }

        launch.Tap(StartupDriver.CenterOf(items.CurrentItems.Single(button => button.PrefabGuid == MakerCatalogue.SOFA_GUID).SceneObject));
        launch.Seconds(0.3f);
        // Two sofas can share this prefab guid, the placed one and the new one. Last picks the
        // later entry in the list, and NotSame fails the test if that turns out to be the placed
        // sofa.
        var made = LevelMakerItem.List.OfType<LevelMakerFloorItem>().Last(item => item.GetPDPrefabGuid() == MakerCatalogue.SOFA_GUID);
        Assert.NotSame(sofa, made);
        Assert.Equal(berry.Color, made.GetComponent<LevelMakerCustomizationSpriteRenderer>()!.GetColor());
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Furniture without colours opens the small menu above it; delete takes the table away and its cup falls to the floor.
    /// </summary>
    [Fact]
    public void Plain_furniture_opens_the_options_menu_above_it_whose_delete_drops_what_stood_on_it()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        var table = Objects.Find("Maker Table")!.GetComponent<LevelMakerItem>()!;
        var cup = Objects.Find("Maker Table Cup")!;
        var options = Objects.FindFirst<LevelMakerObjectSimpleOptionsMenu>()!;
        // Records which piece took the tap. The cup stands on the table, so this confirms that the
        // tap reached the table before the menu's target is checked.
        LevelMakerItem? clicked = null;
        void OnClick(LevelMakerItem item) => clicked = item;
        LevelMakerItem.OnItemClickAction += OnClick;
        launch.TapOnScreenAt(table.Transform.Position + new Vector3(0.3f, 0.5f, 0f));
        LevelMakerItem.OnItemClickAction -= OnClick;
        Assert.Same(table, clicked);
        Assert.True(options.IsVisible);
        Assert.Same(table, options.MakerTarget);
        // The height is measured from the table's position and not from its top, so the margin of
        // 1.2 has to cover the table itself.
        Assert.True(options.LastWorldPosition.Y > table.Transform.Position.Y + 1.2f, $"the menu at {options.LastWorldPosition} is not above the table");
        Assert.False(Objects.FindFirst<LevelMakerItemCustomizationMenu>()!.IsVisible);

        launch.Tap("Maker Delete Button");
        launch.Seconds(1.5f);
        Assert.False(table.IsAlive());
        Assert.False(options.IsVisible);
        // Deleting must remove only the table. The 1.5 seconds above give the cup time to drop,
        // and it counts as landed when its position is less than 0.6 above the ground's top.
        Assert.True(cup.IsAlive());
        Assert.True(cup.Transform.Position.Y < ModernHouseUpperFloorScene.GROUND_TOP + 0.6f, $"the cup stays up at {cup.Transform.Position}");
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Where the view leaves no room above a piece the small menu goes below it; a piece taller than the view gets it on
    /// its left, or on its right against the view's left edge; a piece larger than the view on every side gets it on its
    /// centre. The table's outline is stretched to those sizes (0 keeps its own).
    /// </summary>
    [Theory]
    [InlineData("below", 0f, 0f, 0.5f, 0.97f)]
    [InlineData("left", 0f, 12f, 0.5f, 0.5f)]
    [InlineData("right", 0f, 12f, 0.01f, 0.5f)]
    [InlineData("centre", 40f, 12f, 0.5f, 0.5f)]
    public void Near_the_view_edges_the_options_menu_takes_the_first_side_that_fits(string side, float width, float height, float viewX, float viewY)
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        var table = Objects.Find("Maker Table")!.GetComponent<LevelMakerItem>()!;
        var options = Objects.FindFirst<LevelMakerObjectSimpleOptionsMenu>()!;
        var view = TrovUtils.GetCameraBounds(Engine.Rendering.Camera.Main);
        var shape = table.GetComponent<CShape>()!;
        var own = shape.cShapeModel!;
        // A fresh model is built so that the table's own one stays unchanged, and a size of 0
        // falls back to the own value. Init then has the shape take up the new model before the
        // bounds are measured.
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width > 0f ? width : own.width, height = height > 0f ? height : own.height, offset = own.offset };
        shape.Init();
        // Turns fractions of the view into a world point. In a view starting at X -5 and 10 wide,
        // 0.5 gives 0 and 0.01 gives -4.9, which is almost at the left edge.
        var aim = new Vector3(view.Min.X + view.Size.X * viewX, view.Min.Y + view.Size.Y * viewY, 0f);
        var bounds = LevelMakerCustomizationItemHandler.WorldBoundsOf(table);
        // Moves the table by the distance between its bounds' centre and the aim, since its
        // position need not be its centre. The with applies to the centre before the subtraction,
        // so the table's own Z is kept. The bounds are then read again, as the expected positions
        // depend on them.
        table.Transform.Position += aim - bounds.Center with { Z = 0f };
        bounds = LevelMakerCustomizationItemHandler.WorldBoundsOf(table);

        LevelMakerItem? clicked = null;
        void OnClick(LevelMakerItem item) => clicked = item;
        LevelMakerItem.OnItemClickAction += OnClick;
        // Keeps the tap at least 0.3 inside the view. Only the left and top edges are guarded,
        // because the cases place the table only near those two: 0.01 of the width and 0.97 of the
        // height.
        launch.TapOnScreenAt(new Vector3(Math.Max(aim.X, view.Min.X + 0.3f), Math.Min(aim.Y, view.Max.Y - 0.3f), 0f));
        LevelMakerItem.OnItemClickAction -= OnClick;
        Assert.Same(table, clicked);
        Assert.True(options.IsVisible);

        var at = options.LastWorldPosition;
        // Each side is one ITEM_GAP beyond the matching edge of the moved bounds and centred on
        // the other axis. The last arm serves the centre case, where no gap applies.
        var expected = side switch
        {
            "below" => new Vector3(bounds.Center.X, bounds.Min.Y - LevelMakerObjectSimpleOptionsMenu.ITEM_GAP, 0f),
            "left" => new Vector3(bounds.Min.X - LevelMakerObjectSimpleOptionsMenu.ITEM_GAP, bounds.Center.Y, 0f),
            "right" => new Vector3(bounds.Max.X + LevelMakerObjectSimpleOptionsMenu.ITEM_GAP, bounds.Center.Y, 0f),
            _ => bounds.Center,
        };
        Assert.True(Vector3.Distance(at with { Z = 0f }, expected with { Z = 0f }) < 0.05f, $"{side}: the menu at {at}, expected {expected} for a piece at {bounds.Min}..{bounds.Max} in a view {view.Min}..{view.Max}");
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// The sofa's turn button: while another piece rests on the sofa a bubble says it cannot turn, for three seconds,
    /// and the sofa stays; once the piece is off, the same button turns the sofa into its other side.
    /// </summary>
    [Fact]
    public void A_loaded_sofa_shows_the_cant_turn_bubble_and_turns_once_unloaded()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        var sofa = PlacedSofa();
        var table = Objects.Find("Maker Table")!;
        // Making the table a child of the sofa is what loads it here; the table is not carried
        // there by a drag.
        table.Transform.SetParent(sofa.Transform);
        var turned = 0;
        void OnTurn() => turned++;
        LevelMakerRotationButton.OnItemClickAction += OnTurn;
        // The finally block takes the handler off the static event even when an assertion throws,
        // so it cannot go on counting in later tests.
        try
        {
            TapSofa(launch, sofa);
            Assert.True(Objects.FindFirst<LevelMakerItemCustomizationMenu>()!.IsVisible);
            var button = Objects.Find("Customization Rotate Button")!;
            // The bubble is detected as one extra child of the button, so the count is taken
            // before the tap and compared with it twice.
            var before = button.Transform.Children.Count;
            launch.Tap("Customization Rotate Button");
            launch.Seconds(0.5f);
            Assert.True(sofa.IsAlive());
            Assert.Equal(0, turned);
            Assert.Equal(before + 1, button.Transform.Children.Count);
            // Together with the half second above, 3.5 seconds have passed since the tap, which is
            // beyond the bubble's three.
            launch.Seconds(3f);
            Assert.Equal(before, button.Transform.Children.Count);

            table.Transform.SetParent(null);
            launch.Tap("Customization Rotate Button");
            launch.Seconds(0.5f);
            // Turning replaces the sofa instead of rotating it: the old object is gone, and a
            // customizable piece with a different prefab guid is in the list.
            Assert.False(sofa.IsAlive());
            Assert.Equal(1, turned);
            Assert.Contains(LevelMakerItem.List, item => item.GetPDPrefabGuid() != sofa.GetPDPrefabGuid() && item.GetComponent<LevelMakerCustomizationItemHandler>() is not null);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            LevelMakerRotationButton.OnItemClickAction -= OnTurn;
        }
    }
}
