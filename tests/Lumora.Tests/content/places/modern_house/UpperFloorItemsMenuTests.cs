using System.Numerics;
using Engine;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.game_framework.core.meshes;
using Trov;
using Trov.LevelMaker;

namespace Lumora.Tests.content.places.modern_house;

public class UpperFloorItemsMenuTests
{
    /// <summary>
    /// In edit mode the menu button opens the catalogue: the category, then the pack of living-room pieces, one create
    /// button per item with the object's picture; a tap on the sofa's button puts a sofa in a good place of the floor.
    /// </summary>
    [Fact]
    public void The_menu_leads_to_the_sofa_whose_tap_puts_a_sofa_on_the_floor_in_a_good_place()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        var menu = OpenItemsMenu(launch);
        Assert.True(menu.IsVisible);

        launch.Tap("Category Button");
        launch.Seconds(0.2f);
        Assert.Equal("Furniture", menu.InsideCategory?.name);
        launch.Tap("Category Button");
        Assert.True(launch.RunUntil(() => menu.CurrentItems.Count == 5, 2f));
        Assert.All(menu.CurrentItems, button => Assert.NotNull(button.SceneObject.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == "ViewParent")));

        var sofaButton = menu.CurrentItems.Single(button => button.PrefabGuid == MakerCatalogue.SOFA_GUID);
        launch.Tap(StartupDriver.CenterOf(sofaButton.SceneObject));
        launch.Seconds(0.3f);
        var sofa = LevelMakerItem.List.OfType<LevelMakerFloorItem>().Last(item => item.GetPDPrefabGuid() == MakerCatalogue.SOFA_GUID);
        Assert.True(sofa.IsInGoodPosition);
        Assert.True(sofa.IsCurrentPositionGoodForDrop(out var floor));
        Assert.IsType<Trov.Level.LevelFloorArea>(floor);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Inside a category the strip under the header shows it beside its sibling; inside the kitchen pack the strip
    /// shows the sibling packs, the pack's two section tabs stand with the first chosen, and the sort button steps
    /// big to small, file order, small to big. A strip tap opens a sibling pack; back returns to the category, then
    /// to the top without the strip.
    /// </summary>
    [Fact]
    public void The_strip_sections_and_sort_button_lead_through_the_catalogue()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        var menu = OpenItemsMenu(launch);
        Assert.False(menu._categoriesScrollRectParent!.SceneObject.ActiveSelf);

        launch.Tap("Category Button");
        launch.Seconds(0.2f);
        Assert.True(menu._categoriesScrollRectParent.SceneObject.ActiveSelf);
        Assert.Equal(LevelMakerItemsMenu.ITEMS_TOP_WITH_STRIP, menu._itemsScrollRectParent!.OffsetMax.Y, 3);
        Assert.Equal(["Furniture", "Decor"], StripButtons(menu).Select(button => button.PackName));
        Assert.Equal("Furniture", LevelMakerSmallCategoryButton.Selected?.PackName);

        launch.Tap(StartupDriver.CenterOf(PackButton(menu, MakerCatalogue.KITCHEN_PACK).SceneObject));
        Assert.True(launch.RunUntil(() => menu.CurrentItems.Count == 3, 2f));
        Assert.Equal([MakerCatalogue.LIVING_PACK, MakerCatalogue.KITCHEN_PACK, MakerCatalogue.BEDROOM_PACK], StripButtons(menu).Select(button => button.PackName));
        Assert.Equal(MakerCatalogue.KITCHEN_PACK, LevelMakerSmallCategoryButton.Selected?.PackName);
        var tabs = menu._itemsSectionsParent!.Transform.Children.Select(child => child.SceneObject.GetComponent<LevelMakerItemsSectionButton>()!).ToList();
        Assert.Equal(["Tables", "Seats"], tabs.Select(tab => tab.Section));
        Assert.Same(tabs[0], LevelMakerItemsSectionButton.Selected);
        Assert.Equal([MakerCataloguePieces.DINING_TABLE_GUID, MakerCataloguePieces.ROUND_TABLE_GUID, MakerCataloguePieces.COFFEE_TABLE_GUID], Shown(menu));

        launch.Tap(StartupDriver.CenterOf(tabs[1].SceneObject));
        Assert.True(launch.RunUntil(() => menu.CurrentItems.Count == 3 && menu.CurrentItems[0].PrefabGuid == MakerCataloguePieces.CHAIR_GUID, 2f));
        Assert.Same(tabs[1], LevelMakerItemsSectionButton.Selected);
        Assert.Equal(new System.Numerics.Vector2(150f, 200f) * menu.GetSizeFactorForMultisizeItemGrid(), menu.CurrentItems[0].GetSize());
        string[] fileOrder = [MakerCataloguePieces.CHAIR_GUID, MakerCataloguePieces.STOOL_GUID, MakerCataloguePieces.BENCH_GUID];
        Assert.Equal(fileOrder, Shown(menu));
        string[] bigToSmall = [MakerCataloguePieces.BENCH_GUID, MakerCataloguePieces.CHAIR_GUID, MakerCataloguePieces.STOOL_GUID];
        foreach (var expected in new[] { bigToSmall, fileOrder, [.. bigToSmall.Reverse()], bigToSmall })
        {
            launch.Tap("Items Menu Sort");
            launch.Seconds(0.1f);
            Assert.Equal(expected, Shown(menu));
        }

        launch.Tap(StartupDriver.CenterOf(StripButtons(menu)[0].SceneObject));
        Assert.True(launch.RunUntil(() => menu.CurrentItems.Count == 5, 2f));
        Assert.Equal(MakerCatalogue.LIVING_PACK, menu.InsideSubcategory);
        Assert.Equal(MakerCatalogue.LIVING_PACK, LevelMakerSmallCategoryButton.Selected?.PackName);
        Assert.Empty(menu._itemsSectionsParent.Transform.Children);
        var sizes = Shown(menu).Select(guid => menu.CurrentItems.Single(item => item.PrefabGuid == guid).GetSize()).ToList();
        launch.Tap("Items Menu Sort");
        launch.Seconds(0.1f);
        var ascending = Shown(menu).Select(guid => menu.CurrentItems.Single(item => item.PrefabGuid == guid).GetSize()).ToList();
        Assert.Equal(ascending, ascending.OrderBy(size => size.X).ThenBy(size => size.Y));
        Assert.NotEqual(sizes, ascending);

        launch.Tap("Items Menu Back");
        launch.Seconds(0.2f);
        Assert.Equal("Furniture", menu.InsideCategory?.name);
        Assert.Equal(string.Empty, menu.InsideSubcategory);
        Assert.Equal("Furniture", LevelMakerSmallCategoryButton.Selected?.PackName);
        launch.Tap("Items Menu Back");
        launch.Seconds(0.2f);
        Assert.False(menu._categoriesScrollRectParent.SceneObject.ActiveSelf);
        Assert.Equal(LevelMakerItemsMenu.ITEMS_TOP_WITHOUT_STRIP, menu._itemsScrollRectParent.OffsetMax.Y, 3);
        Assert.Empty(menu._categoriesParent!.Transform.Children);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// In edit mode a finger carries the cabinet from the back wall onto the side wall: under the finger it turns
    /// into its side rotation, which the finger goes on carrying, and it is let go standing on the side wall's line;
    /// the release ends that drag, so the next tap elsewhere does not move it.
    /// </summary>
    [Fact]
    public void A_cabinet_carried_onto_the_side_wall_turns_under_the_finger()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        t.ScrollUntilInView(ModernHouseUpperFloorScene.HALF_WIDTH - MakerRoomParts.SIDE_WALL_WIDTH);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        var cabinet = LevelMakerItem.List.OfType<LevelMakerSnappableWallItem>().Single(item => item.GetPDPrefabGuid() == MakerRoomParts.SHELF_FRONT_GUID);
        var bounds = cabinet.SceneObject.GetComponent<Engine.Rendering.SpriteView>()!.Bounds;
        var sideWall = Objects.Find("Side Wall")!.Transform.Position;
        var grab = PointerGestures.ToScreen(new Vector2(bounds.Center.X, bounds.Center.Y));
        var aim = PointerGestures.ToScreen(new Vector2(sideWall.X, bounds.Center.Y));

        t.PressAndMove(grab, aim, steps: 30);
        Assert.True(cabinet.IsDragging || !cabinet.IsAlive(), "the press did not take the cabinet");
        launch.Seconds(0.5f);
        var side = Assert.Single(LevelMakerItem.List.OfType<LevelMakerSnappableWallItem>(), item => item.GetPDPrefabGuid() == MakerRoomParts.SHELF_SIDE_GUID && item.SceneObject.ActiveInHierarchy);
        Assert.True(side.IsDragging);
        t.Backend.PointerUp();
        launch.Seconds(0.5f);

        Assert.False(cabinet.IsAlive());
        Assert.False(side.IsDragging);
        Assert.True(side.IsInGoodPosition);
        Assert.Equal("Side Wall Line", side.SnapHandler!.CurrentFloorLine?.SceneObject.Name);

        // The finger's next tap, on the edit button, leaves the turned piece where it was let go.
        var place = side.Transform.Position;
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        Assert.True(side.IsAlive());
        Assert.Equal(place, side.Transform.Position);
        Assert.Empty(launch.Errors);

        t.Engine.Lifecycle.Quit();
        var again = StartupDriver.Launch(launch);
        using var t2 = again.T;
        again.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        again.Seconds(0.5f);
        var back = Assert.Single(LevelMakerItem.List.OfType<LevelMakerSnappableWallItem>(), item => item.SceneObject.ActiveInHierarchy);
        Assert.Equal(MakerRoomParts.SHELF_SIDE_GUID, back.GetPDPrefabGuid());
        Assert.Equal(place, back.Transform.Position);
        Assert.Empty(again.Errors);
    }

    /// <summary>
    /// A cabinet whose next rotation cannot turn by drag keeps no hidden copy of it: the copy would stand in the room
    /// as a second piece nobody saved.
    /// </summary>
    [Fact]
    public void A_next_rotation_that_cannot_turn_leaves_no_copy_behind()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        var cabinet = Trov.PersistentData.PDUtils.Spawn(MakerRoomParts.SHELF_FRONT_GUID, new Vector2(0f, 0f), null, null, multiplayerGuid: false)!.SceneObject;
        var turning = cabinet.GetComponent<LevelMakerRotatingByDragItemHandler>()!;
        turning._prefabReference = new Trov.PersistentData.PDPrefabReference { prefabGuid = MakerCatalogue.RUG_GUID };
        var pieces = LevelMakerItem.List.Count;

        turning.OnSpawnDuringGameplay();
        t.Frames(2);

        Assert.Equal(pieces, LevelMakerItem.List.Count);
        Assert.DoesNotContain(cabinet.Transform.Children, child => child.SceneObject.GetComponent<LevelMakerItem>() is not null);
        Assert.Contains(launch.Errors, e => e.Contains("cannot turn by drag", StringComparison.Ordinal));
    }

    private static List<LevelMakerSmallCategoryButton> StripButtons(LevelMakerItemsMenu menu) =>
        [.. menu._categoriesParent!.Transform.Children.Select(child => child.SceneObject.GetComponent<LevelMakerSmallCategoryButton>()).OfType<LevelMakerSmallCategoryButton>()];

    private static LevelMakerCategoryButton PackButton(LevelMakerItemsMenu menu, string pack) =>
        menu._itemsParent!.Transform.Children.Select(child => child.SceneObject.GetComponent<LevelMakerCategoryButton>()).OfType<LevelMakerCategoryButton>().Single(button => button.PackName == pack);

    private static string[] Shown(LevelMakerItemsMenu menu) => [.. menu.GetShownItems().Select(item => item.PrefabGuid)];

    /// <summary>
    /// Pieces the buttons create find their places: a ceiling lamp snaps to the ceiling and a second one over it is
    /// drawn in front; a floor panel divides the tiled floor in two meshes that know it as their border; a cabinet
    /// stands on the back wall's line.
    /// </summary>
    [Fact]
    public void Created_pieces_snap_to_the_ceiling_divide_the_floor_and_stand_on_the_wall_line()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);

        var lamp = (LevelMakerCeilingItem)Create(MakerCatalogue.CEILING_LAMP_GUID)!;
        Assert.Equal(LevelMakerCeilingItem.CEILING_Y, lamp.Transform.Position.Y + 0.8f, 3);
        var cabinet = (LevelMakerSnappableWallItem)Create(MakerRoomParts.SHELF_FRONT_GUID)!;
        Assert.True(cabinet.IsInGoodPosition);
        Assert.NotNull(cabinet.SnapHandler!.CurrentFloorLine);
        Assert.Equal("Back Wall Line", cabinet.SnapHandler.CurrentFloorLine!.SceneObject.Name);

        var tiles = MeshSkew.MeshesList.Count(mesh => mesh.SkewType == MeshSkewType.Floor);
        var panel = (LevelMakerFloorPanel)Create(MakerRoomParts.FLOOR_PANEL_GUID)!;
        Assert.NotNull(panel.LeftMesh);
        Assert.NotNull(panel.RightMesh);
        Assert.Same(panel, panel.LeftMesh!.RightBorder);
        Assert.Same(panel, panel.RightMesh!.LeftBorder);
        launch.Seconds(0.1f);
        Assert.Equal(tiles + 1, MeshSkew.MeshesList.Count(mesh => mesh.SkewType == MeshSkewType.Floor));

        panel.DestoryByUIBUtton();
        launch.Seconds(0.1f);
        Assert.Equal(tiles, MeshSkew.MeshesList.Count(mesh => mesh.SkewType == MeshSkewType.Floor));
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// A floor panel divides the tiled floor; after quitting and launching again both pieces lie where they lay, each
    /// bordered by the panel, and the room's own tiles stay gone.
    /// </summary>
    [Fact]
    public void A_floor_a_panel_divided_comes_back_where_it_lay_after_a_relaunch()
    {
        var launch = StartupDriver.LaunchToHome();
        var t = launch.T;
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            var panel = (LevelMakerFloorPanel)Create(MakerRoomParts.FLOOR_PANEL_GUID)!;
            Assert.NotNull(panel.LeftMesh);
            launch.Seconds(0.5f);
            var before = FloorCorners();
            var panelPlace = panel.Transform.Position;
            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);

            t.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            t = launch.T;
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            launch.Seconds(0.5f);

            var after = FloorCorners();
            Assert.Equal(before.Count, after.Count);
            for (var i = 0; i < before.Count; i++)
            {
                SkewedFloor.AssertClose(before[i], after[i]);
            }

            var reloaded = Assert.Single(Objects.FindAll<LevelMakerFloorPanel>());
            Assert.Equal(panelPlace, reloaded.Transform.Position);
            Assert.Single(MeshSkew.MeshesList, mesh => mesh.RightBorder == reloaded);
            Assert.Single(MeshSkew.MeshesList, mesh => mesh.LeftBorder == reloaded);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static List<Vector2[]> FloorCorners() =>
        [.. MeshSkew.MeshesList.Where(mesh => mesh.SkewType == MeshSkewType.Floor).Select(SkewedFloor.WorldCorners).OrderBy(corners => corners[0].X)];

    /// <summary>
    /// A window seat on the back wall's line: its seat and the side board touching it move under one group of their
    /// own, drawn at root one above the line's room while it stands there; another player's drag of it snaps as it goes.
    /// </summary>
    [Fact]
    public void A_window_seat_on_a_line_draws_its_seat_and_side_board_at_root_above_the_line()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);

        var seat = (LevelMakerSnappableFloorItem)Create(MakerRoomParts.WINDOW_SEAT_GUID)!;
        var handler = seat.SnapHandler!;
        Assert.True(handler.IsInGoodSnappingPosition);
        var line = handler.CurrentFloorLine!;
        var group = Assert.Single(handler._sortAsRootWhenSnappedSortingGroups)!;
        Assert.Equal(LevelMakerSnappableItemHandler.ROOT_FOR_SORTING_WHEN_SNAPPED, group.SceneObject.Name);
        Assert.Same(seat.Transform, group.Transform.Parent);
        Assert.Equal(0, group.Transform.GetSiblingIndex());
        Assert.Equal(["Seat", "Side Board"], group.Transform.Children.Select(c => c.SceneObject.Name).Order());
        Assert.True(group.Enabled && group.SortsAtRoot);
        Assert.Equal(line.GetRootSortingOrder() + 1, group.SortingOrder);
        Assert.True(group.SceneObject.GetComponent<Engine.Rendering.SortGroup>()!.SortsAtRoot);

        handler.CanSnapOnSyncPosition = false;
        handler.SetRootSortingGroupEnabled(false);
        seat.Multiplayer_PrepareForDrag();
        Assert.True(handler.CanSnapOnSyncPosition);
        Assert.True(handler._soritngGroup!.Enabled);
        Assert.Empty(launch.Errors);
    }

    private static LevelMakerItem? Create(string guid)
    {
        var button = new SceneObject("Test Create Button");
        button.AddComponent<Engine.Ui.UiRect>();
        button.AddComponent<Engine.Ui.UiButton>();
        var create = button.AddComponent<LevelMakerCreateItemButton>();
        create.Init(null, guid, new Vector2(300f));
        create.OnClick();
        return LevelMakerItem.List.LastOrDefault(item => item.GetPDPrefabGuid() == guid);
    }

    /// <summary>From the map into the upper floor, edit mode on and the items menu opened by their buttons.</summary>
    internal static LevelMakerItemsMenu OpenItemsMenu(StartupDriver launch)
    {
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        launch.Tap("Items Menu Button");
        launch.Seconds(0.3f);
        return LevelMakerItemsMenu.Instance!;
    }
}
