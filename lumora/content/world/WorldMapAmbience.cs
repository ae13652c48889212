using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.World;
using Trov.WorldReset;

namespace Lumora.Content.World;

/// <summary>
/// What makes a world map lively, added to every map: its weather and weather buttons, the cars, and the buttons to
/// the other world and to the avatar maker at the bottom left.
/// </summary>
public static class WorldMapAmbience
{
    public const float WORLD_BUTTON_SIZE = 96f;
    public const string AVATAR_BUTTON = "Avatar Button";
    public const string AVATAR_PANEL = "Avatar Lobby Buttons";
    public const string PEOPLE_LOBBY_BUTTON = "People Lobby Button";
    public const string PETS_LOBBY_BUTTON = "Pets Lobby Button";

    /// <summary>The bottom buttons' gap to the screen's lower edge: low enough that they stand on the grass under the road, so no car drives under them.</summary>
    public const float BUTTONS_BOTTOM = 12f;

    internal static readonly (LevelWorldType World, Color Color)[] Worlds = [(LevelWorldType.World, ContentArt.Leaf), (LevelWorldType.Vacation, ContentArt.Teal)];

    public static void Register()
    {
        WorldMapWeather.RegisterTemplates();
        WorldMapTraffic.Register();
    }

    /// <summary>The weather, the buttons and the road's cars of a map <paramref name="halfWidth"/> each side of its middle.</summary>
    public static void Add(WorldManager world, SceneObject canvas, float halfWidth)
    {
        Register();
        new SceneObject("Weather Manager").AddComponent<WeatherManager>();
        if (world.WorldCamera is { } camera)
        {
            WorldMapWeather.AddEffects(camera.Transform, outdoorsEverywhere: true, halfWidth);
        }

        if (world.Planet?.Sky is { } sky)
        {
            WorldMapWeather.ColourSky(sky);
        }

        // The buttons along the bottom change sides in a right-to-left language, as the back button does.
        var bottom = new SceneObject("Bottom Buttons", canvas.Transform);
        WindowArt.Stretch(bottom);
        WorldMapWeather.AddButtons(bottom);
        world.Zones.Add(WorldMapTraffic.AddRoad(halfWidth));
        AddWorldButtons(bottom);
        var avatarPanel = AddAvatarButton(bottom);
        var worldsMenu = WorldMapWorldsMenu.Add(bottom, Worlds.Length + 1);

        // Both slide out over the road from the same row: one at a time, so neither covers the other's buttons.
        avatarPanel.OnOpenAction += () => worldsMenu.SetIsOpen(false, useTween: true);
        worldsMenu.OnOpenAction += avatarPanel.Close;
        bottom.AddComponent<FlipLayout>();
    }

    /// <summary>One button per world, the town and the beach; the one of the map shown is chosen and takes no taps.</summary>
    private static void AddWorldButtons(SceneObject canvas)
    {
        for (var i = 0; i < Worlds.Length; i++)
        {
            var (type, color) = Worlds[i];
            var position = new Vector2(40f + WORLD_BUTTON_SIZE / 2f + i * (WORLD_BUTTON_SIZE + 24f), WORLD_BUTTON_SIZE / 2f + BUTTONS_BOTTOM);
            var button = GameButtonArt.Create(canvas, type + " Button", color, new Vector2(WORLD_BUTTON_SIZE), new Vector2(0f, 0f), position);
            var icon = GameButtonArt.Icon(button, "Icon", null).GetComponent<UiImage>()!;
            using (Objects.BeginBuild())
            {
                var change = button.SceneObject.AddComponent<ChangeWorldButton>()!;
                change.WorldType = type;
                change.Image = icon;
                change.Selected = WorldIcon(type, selected: true);
                change.NotSelected = WorldIcon(type, selected: false);
                icon.Sprite = change.NotSelected;
                button.Clicked.AddListener(change.OnButtonClick);
            }
        }
    }

    /// <summary>
    /// The avatar maker's button, after the worlds' buttons: a person on lilac. A tap slides out, above it, a button to
    /// the people's lobby and one to the pets' lobby; another tap slides them away.
    /// </summary>
    private static WorldAvatarMakerButtonsHolder AddAvatarButton(SceneObject canvas)
    {
        var position = new Vector2(40f + WORLD_BUTTON_SIZE / 2f + Worlds.Length * (WORLD_BUTTON_SIZE + 24f), WORLD_BUTTON_SIZE / 2f + BUTTONS_BOTTOM);
        var button = GameButtonArt.Create(canvas, AVATAR_BUTTON, ContentArt.Lilac, new Vector2(WORLD_BUTTON_SIZE), Vector2.Zero, position);
        GameButtonArt.Icon(button, "Icon", Home.HomeMenusContent.PersonIcon());

        var panel = new SceneObject(AVATAR_PANEL, canvas.Transform);
        var rect = WindowArt.Rect(panel, Vector2.Zero, position + new Vector2(0f, WORLD_BUTTON_SIZE + 24f + (WORLD_BUTTON_SIZE + 24f) / 2f), new Vector2(WORLD_BUTTON_SIZE, 2f * WORLD_BUTTON_SIZE + 24f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var kinds = new (AvatarType Type, string Name, Sprite? Icon)[] { (AvatarType.Human, PEOPLE_LOBBY_BUTTON, Home.HomeMenusContent.PersonIcon()), (AvatarType.Pet, PETS_LOBBY_BUTTON, AvatarMakerLobbyScene.PawIcon()) };
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = GameButtonArt.Create(panel, kinds[i].Name, ContentArt.Lilac.Lighten(0.25f), new Vector2(WORLD_BUTTON_SIZE), new Vector2(0.5f, 0f), new Vector2(0f, WORLD_BUTTON_SIZE / 2f + i * (WORLD_BUTTON_SIZE + 24f)));
            GameButtonArt.Icon(kind, "Icon", kinds[i].Icon);
            using (Objects.BeginBuild())
            {
                kind.SceneObject.AddComponent<WorldAvatarMakerButton>()._avatarType = kinds[i].Type;
            }
        }

        panel.SetActive(false);
        using (Objects.BeginBuild())
        {
            var holder = button.SceneObject.AddComponent<WorldAvatarMakerButtonsHolder>();
            holder._content = panel;
            return holder;
        }
    }

    /// <summary>A little house for the town and a palm for the beach, white with the ink outline; the chosen one on a lemon disc.</summary>
    internal static Sprite? WorldIcon(LevelWorldType world, bool selected) =>
        ContentArt.Sprite($"world/icon-{world}-{(selected ? "on" : "off")}", 72, 72, c =>
        {
            var shapes = new List<VectorShape>();
            if (selected)
            {
                shapes.Add(VectorShape.Circle(c, 35f, ContentArt.Lemon) with { Outline = ContentArt.Lemon.Darken(0.45f), OutlineWidth = 3f });
            }

            if (world == LevelWorldType.Vacation)
            {
                var crown = c + new Vector2(-2f, -14f);
                shapes.Add(VectorShape.Capsule(c + new Vector2(4f, 26f), crown, 4f, Color.White) with { Outline = ContentArt.Ink, OutlineWidth = 3f });
                foreach (var tip in new Vector2[] { new(-26f, -2f), new(22f, -2f), new(-20f, -28f), new(16f, -28f) })
                {
                    shapes.Add(VectorShape.Capsule(crown, c + tip, 5f, Color.White) with { Outline = ContentArt.Ink, OutlineWidth = 3f });
                }

                shapes.Add(VectorShape.Circle(crown + new Vector2(0f, 5f), 5f, Color.White) with { Outline = ContentArt.Ink, OutlineWidth = 3f });
            }
            else
            {
                shapes.Add(VectorShape.RoundedRectangle(c + new Vector2(0f, 9f), new Vector2(34f, 28f), Color.White) with { Outline = ContentArt.Ink, OutlineWidth = 3f });
                shapes.Add(VectorShape.Polygon([c + new Vector2(-24f, -4f), c + new Vector2(0f, -24f), c + new Vector2(24f, -4f)], Color.White, 4f) with { Outline = ContentArt.Ink, OutlineWidth = 3f });
            }

            return shapes;
        }, margin: 0);
}
