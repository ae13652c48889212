using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov;

namespace Lumora.Content.World;

/// <summary>
/// A globe button after the avatar button that slides out, above the bottom row, a menu of big named cards, one per
/// world, to choose where to play. The small world buttons stay where they are, so the menu only adds a way with names.
/// </summary>
public static class WorldMapWorldsMenu
{
    public const string MENU_BUTTON = "Worlds Menu Button";
    public const string CARD_SUFFIX = " Card";
    // Small enough to fit between the avatar button and the weather buttons on a tall screen.
    public const float MENU_BUTTON_SIZE = 64f;
    public const float CARD_SIZE = 104f;

    private const float GAP = 24f;
    private const float BUTTON_GAP = 12f;
    private const float LABEL_HEIGHT = 30f;
    private const int LABEL_SIZE = 22;

    // Far enough left that the closed menu stands off even a very wide window.
    private const float CLOSED_X = -1200f;

    private static readonly string[] s_nameKeys = ["world_menu_town", "world_menu_beach"];
    private static readonly string[] s_names = ["Town", "Beach"];

    /// <summary>The menu button after the row's <paramref name="buttonsBefore"/> buttons, and its menu above the row, in <paramref name="bottom"/>.</summary>
    public static ChangeWorldMenuButton Add(SceneObject bottom, int buttonsBefore)
    {
        var rowY = WorldMapAmbience.BUTTONS_BOTTOM + WorldMapAmbience.WORLD_BUTTON_SIZE + GAP;
        var rowEnd = 40f + (buttonsBefore * (WorldMapAmbience.WORLD_BUTTON_SIZE + GAP)) - GAP;
        var buttonCentre = new Vector2(rowEnd + BUTTON_GAP + (MENU_BUTTON_SIZE / 2f), (WorldMapAmbience.WORLD_BUTTON_SIZE / 2f) + WorldMapAmbience.BUTTONS_BOTTOM);
        var button = GameButtonArt.Create(bottom, MENU_BUTTON, ContentArt.Sky, new Vector2(MENU_BUTTON_SIZE), Vector2.Zero, buttonCentre);
        GameButtonArt.Icon(button, "Icon", GlobeIcon());

        var count = WorldMapAmbience.Worlds.Length;
        var plateSize = new Vector2(count * (CARD_SIZE + GAP) + GAP, CARD_SIZE + LABEL_HEIGHT + 2f * GAP);
        // The menu rides over the road only while open, so it stands apart from the bottom row, on a layer of its own.
        var layer = new SceneObject("Worlds Menu Layer", bottom.Transform.Parent);
        WindowArt.Stretch(layer);
        var menu = new SceneObject("Worlds Menu", layer.Transform);
        var menuLeft = 40f;
        WindowArt.Rect(menu, Vector2.Zero, new Vector2(menuLeft + plateSize.X / 2f, rowY + plateSize.Y / 2f), plateSize).Pivot = WindowArt.Center;

        var background = WindowArt.Panel(menu, "Worlds Menu Background", plateSize, Vector2.Zero);
        background.GetComponent<UiImage>()!.RaycastTarget = false;
        var holder = new SceneObject("Worlds Menu Holder", menu.Transform);
        WindowArt.Rect(holder, WindowArt.Center, Vector2.Zero, plateSize);
        for (var i = 0; i < count; i++)
        {
            AddCard(holder, i, plateSize);
        }

        holder.AddComponent<FlipLayout>();
        layer.AddComponent<FlipLayout>();

        // In a right-to-left language the row moves to the right edge, so the menu hides past that edge.
        var closedX = LocalizationManager.instance?.currentLanguage?.isRTL == true ? -CLOSED_X : CLOSED_X;
        using (Objects.BeginBuild())
        {
            var menuButton = button.SceneObject.AddComponent<ChangeWorldMenuButton>()!;
            menuButton.MenuHolder = holder;
            menuButton.Background = background;
            (menuButton.XOpenedValue, menuButton.XClosedValue) = (0f, closedX);
            (menuButton.BackgroundXOpenedValue, menuButton.BackgroundXClosedValue) = (0f, closedX);
            button.Clicked.AddListener(menuButton.OnButtonClick);
            return menuButton;
        }
    }

    private static void AddCard(SceneObject holder, int index, Vector2 plateSize)
    {
        var (type, color) = WorldMapAmbience.Worlds[index];
        var x = -plateSize.X / 2f + GAP + CARD_SIZE / 2f + index * (CARD_SIZE + GAP);
        var card = GameButtonArt.Create(holder, type + CARD_SUFFIX, color, new Vector2(CARD_SIZE), WindowArt.Center, new Vector2(x, LABEL_HEIGHT / 2f));
        var icon = GameButtonArt.Icon(card, "Icon", null).GetComponent<UiImage>()!;
        WindowArt.Localize(GameButtonArt.Label(card, s_names[index], LABEL_SIZE), s_nameKeys[index]);
        using (Objects.BeginBuild())
        {
            var change = card.SceneObject.AddComponent<ChangeWorldButton>()!;
            change.WorldType = type;
            change.Image = icon;
            change.Selected = WorldMapAmbience.WorldIcon(type, selected: true);
            change.NotSelected = WorldMapAmbience.WorldIcon(type, selected: false);
            icon.Sprite = change.NotSelected;
            card.Clicked.AddListener(change.OnButtonClick);
        }
    }

    /// <summary>A white globe with a meridian and two parallels, outlined in ink.</summary>
    private static Sprite? GlobeIcon() =>
        ContentArt.Sprite("world/icon-worlds-menu", 72, 72, c =>
        [
            VectorShape.Circle(c, 28f, Color.White) with { Outline = ContentArt.Ink, OutlineWidth = 3f },
            VectorShape.Capsule(c + new Vector2(0f, -27f), c + new Vector2(0f, 27f), 1.5f, ContentArt.Ink),
            VectorShape.Capsule(c + new Vector2(-24f, -12f), c + new Vector2(24f, -12f), 1.5f, ContentArt.Ink),
            VectorShape.Capsule(c + new Vector2(-24f, 12f), c + new Vector2(24f, 12f), 1.5f, ContentArt.Ink),
            VectorShape.Capsule(c + new Vector2(-28f, 0f), c + new Vector2(28f, 0f), 1.5f, ContentArt.Ink),
        ], margin: 0);
}
