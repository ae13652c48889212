using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Home;
using Trov;
using Trov.WorldMakerData;

namespace Lumora.Content.Home;

/// <summary>
/// Home's way into the child's own street: a little house button left of the middle, across from the clothes widget,
/// so it stays clear of the resume banners at the sides (landscape) and at the top (portrait). It shows once a house
/// stands on the street: before that the street is an empty road, and its plot is built from the map's street corner.
/// </summary>
public static class HomeStreetContent
{
    public const float WIDGET_SIZE = 110f;
    public static readonly Vector2 WidgetPosition = new(-HomeBadgesContent.WidgetPosition.X, HomeBadgesContent.WidgetPosition.Y);

    public static SecretHomeWidget Add(SceneObject canvas)
    {
        var holder = new SceneObject("Street Widget", canvas.Transform);
        WindowArt.Stretch(holder);
        var button = GameButtonArt.Create(holder, "Street Widget Button", ContentArt.Peach, new Vector2(WIDGET_SIZE), SceneUi.Center, WidgetPosition);
        GameButtonArt.Icon(button, "Icon", ContentArt.Sprite("ui/home-street", 80, 80, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(56f, 46f), ContentArt.Cream, 4f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-36f, -10f), c + new Vector2(0f, -38f), c + new Vector2(36f, -10f)], ContentArt.Coral, 3f)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, 24f), new Vector2(16f, 22f), ContentArt.Cocoa, 3f) with { OutlineWidth = 0f },
        ]));
        WindowArt.Localize(GameButtonArt.Label(button, "My street", 26), "home_my_street");
        button.SceneObject.SetActive(HasHouse());
        using (Objects.BeginBuild())
        {
            var widget = holder.AddComponent<SecretHomeWidget>()!;
            widget.SceneName = nameof(SceneType.Street);
            button.Clicked.AddListener(widget.WidgetButtomClick);
            return widget;
        }
    }

    private static bool HasHouse() =>
        WorldMakerDataManager.TryLoadMakerStreetData(WorldMakerStreetType.S1, out var street) && street?.MakerHouseIDs.Count > 0;
}
