using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov.LevelMaker;
using Trov.World;

namespace Lumora.Tests.game_framework.world.build_mode;

/// <summary>The map's zone driven as a child does: the build button, a tap on the ground, the catalogue's buttons.</summary>
internal static class BuildZone
{
    public static UGCGridFloor Floor() => UGCGridFloor.List.Single(f => f.IsAlive() && f.SceneObject.Name == WorldMapZone.FLOOR_NAME);

    public static List<UGCGridItem> Blocks() => Floor()._gridItemsParent!.Children.Select(c => c.SceneObject.GetComponent<UGCGridItem>()).OfType<UGCGridItem>().ToList();

    /// <summary>Build mode on with the floor selected; the camera has glided to the zone.</summary>
    public static void StartBuilding(StartupDriver game)
    {
        game.Tap("Build Button");
        game.Seconds(0.6f);

        // The camera glides to the zone from wherever the map stood: wait until it rests.
        var last = Camera.Main!.Transform.Position;
        Assert.True(game.RunUntil(() =>
        {
            var now = Camera.Main!.Transform.Position;
            var still = now == last;
            last = now;
            return still;
        }, 5f));
        Assert.True(UGCManager.Instance!.IsEditMode);
        game.TapOnScreenAt(new Vector3(Floor().GetCetnerPosition(), 0f));
        Assert.Same(Floor(), UGCManager.Instance.SelectedItem);
    }

    /// <summary>
    /// Opens the catalogue, its one category and <paramref name="pack"/>, and taps the card whose picture is
    /// <paramref name="picture"/>, else the shop of the shops' pack or the first piece of another pack.
    /// </summary>
    public static void PlaceFromCatalogue(StartupDriver game, string pack, string? picture = null)
    {
        if (LevelMakerItemsMenu.Instance is not { IsVisible: true })
        {
            game.Tap("Build Items Button");
        }

        var menu = LevelMakerItemsMenu.Instance!;
        menu.ShowTopMenu();
        game.T.Frames(2);
        TapButton(game, Objects.FindAll<LevelMakerCategoryButton>().First(b => b.SceneObject.ActiveInHierarchy).SceneObject);
        game.T.Frames(2);
        var packIndex = pack == ZoneCatalogue.SHOPS_PACK ? 0 : 1;
        TapButton(game, Objects.FindAll<LevelMakerCategoryButton>().Where(b => b.SceneObject.ActiveInHierarchy).ElementAt(packIndex).SceneObject);
        Assert.True(game.RunUntil(() => menu.CurrentItems.Count > 0));
        game.T.Frames(2);
        var card = picture is not null ? menu.CurrentItems.First(c => c.SceneObject.GetComponentsInChildren<UiGraphic>(includeInactive: true).Any(g => g.SceneObject.Name == picture))
            : pack == ZoneCatalogue.SHOPS_PACK ? menu.CurrentItems.First(c => c.PrefabGuid == ZoneCatalogue.ICE_CREAM_GUID)
            : menu.CurrentItems[0];
        TapButton(game, card.SceneObject);
        game.T.Frames(2);
    }

    public static Vector2 ScreenOf(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    private static void TapButton(StartupDriver game, SceneObject button) => game.Tap(StartupDriver.CenterOf(button));
}
