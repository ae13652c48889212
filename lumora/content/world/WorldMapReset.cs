using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov;
using Trov.Game.World.Buildings;
using Trov.Shapes;
using Trov.World.Buildings;
using Trov.WorldReset;

namespace Lumora.Content.World;

/// <summary>
/// The map's reset mode: the round button a building that may be reset shows over itself, the "Done" button that
/// leaves the mode, and what the modern house's shared seat hands back when the house is reset.
/// </summary>
public static class WorldMapReset
{
    public const string DONE_NAME = "ResetDone";
    public const string RESET_ALL_NAME = "ResetAll";
    public const string RESET_ALL_KEY = "world_reset_all";
    public const float BUTTON_UNITS = 1.3f;
    public const string RESET_HINT_NAME = "ResetHint";
    public const string RESET_HINT = "Tap a round arrow to make a place like new.";
    public const string RESET_HINT_KEY = "world_reset_hint";

    private const int BUTTON_PIXELS = 130;
    private const int BUTTON_ORDER = 45;
    private const int HINT_SIZE = 28;
    private const float RESET_HINT_WIDTH = 640f;

    public static void Register()
    {
        if (TemplateRegistry.Find(WorldBuilding.RESET_BUTTON_TEMPLATE_PATH) is null)
        {
            TemplateRegistry.Register(WorldBuilding.RESET_BUTTON_TEMPLATE_PATH, BuildButton);
        }

        // Whoever sits on the travel pouf, which stands in the house and the fashion shop alike, is set down in the house.
        var path = string.Format(CultureInfo.InvariantCulture, TransportationResetData.RESOURCES_PATH, WorldBuildingType.MKR_Modern_Build_T1Z1);
        if (!Engine.Resources.Resources.Exists(path))
        {
            Engine.Resources.Resources.Register(path, new TransportationResetData
            {
                TransportationSceneName = LevelType.ModernHouse_F1_L30.GetSceneName(),
                CrossSitAreasSceneGuids = [TravelPouf.SEAT_GUID],
            });
        }
    }

    /// <summary>
    /// The button that ends reset mode, a check beside the way home, with what to do written beside it; both show only
    /// in the mode, while the map's own <paramref name="hint"/> about doors waits until the mode is over.
    /// </summary>
    public static void AddDoneButton(SceneObject canvas, UiText hint)
    {
        var layer = new SceneObject("ResetLayer", canvas.Transform);
        WindowArt.Stretch(layer);
        var button = GameButtonArt.Create(layer, DONE_NAME, ContentArt.Leaf, new Vector2(GameSettingsContent.BACK_SIZE), new Vector2(0f, 1f), new Vector2(264f, -96f));
        GameButtonArt.Icon(button, "Icon", GameIcons.Check());
        var label = GameButtonArt.Label(button, "Done", GameSettingsContent.LABEL_SIZE);
        WindowArt.Localize(label, "world_reset_done");
        WorldMapTextsByTimeOfDay.JoinOutdoorSky(label);
        layer.AddComponent<FlipLayout>();
        var resetHint = SceneUi.CreateText(button.SceneObject, RESET_HINT_NAME, RESET_HINT, HINT_SIZE, new Vector2(1f, 0.5f), new Vector2(24f, 0f), new Vector2(RESET_HINT_WIDTH, 110f));
        resetHint.Rect.Pivot = new Vector2(0f, 0.5f);
        resetHint.Alignment = UiAlignment.MiddleLeft;
        WindowArt.Localize(resetHint, RESET_HINT_KEY);
        resetHint.SceneObject.AddComponent<LineBreaksFollowWidth>();
        WorldMapTextsByTimeOfDay.JoinOutdoorSky(resetHint);
        // Everything at once stands apart at the other top corner, and asks before it goes.
        var all = GameButtonArt.Create(layer, RESET_ALL_NAME, ContentArt.Coral, new Vector2(GameSettingsContent.BACK_SIZE), new Vector2(1f, 1f), new Vector2(-94f, -96f));
        GameButtonArt.Icon(all, "Icon", AllIcon());
        var allLabel = GameButtonArt.Label(all, "Everything like new", GameSettingsContent.LABEL_SIZE);
        WindowArt.Localize(allLabel, RESET_ALL_KEY);
        WorldMapTextsByTimeOfDay.JoinOutdoorSky(allLabel);
        using (Objects.BeginBuild())
        {
            all.SceneObject.AddComponent<WorldResetAllButton>();
            button.SceneObject.AddComponent<ExitResetGameModeButton>();
            resetHint.SceneObject.AddComponent<ActiveInGameResetMode>();
            hint.SceneObject.AddComponent<InactiveInGameResetMode>();
        }
    }

    private static void BuildButton(SceneObject root)
    {
        var sprite = ContentArt.Sprite("world/reset-button", BUTTON_PIXELS, BUTTON_PIXELS, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, BUTTON_PIXELS / 2f - 6f, ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            .. ArrowRing(c, 32f, ContentArt.Cream),
        ]);
        var view = PlaceSetting.Place("View", Vector3.Zero, BUTTON_ORDER, sprite).SceneObject;
        view.Transform.SetParent(root.Transform, false);
        using (Objects.BeginBuild())
        {
            root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = BUTTON_UNITS / 2f };
            root.AddComponent<WorldBuildingResetButton>();
        }
    }

    // The round arrow around a little house: the whole town back as new.
    private static Sprite? AllIcon() => ContentArt.Sprite("world/reset-all-icon", 100, 100, c =>
    [
        .. ArrowRing(c, 36f, Color.White),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(28f, 22f), Color.White, 4f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-20f, -2f), c + new Vector2(0f, -18f), c + new Vector2(20f, -2f)], Color.White)),
    ]);

    // A turning-back arrow: three quarters of a ring of dots and a head at its end.
    private static IEnumerable<VectorShape> ArrowRing(Vector2 c, float radius, Color color)
    {
        const int STEPS = 14;
        for (var i = 0; i <= STEPS; i++)
        {
            var angle = MathF.PI * (0.25f + 1.5f * i / STEPS);
            yield return VectorShape.Circle(c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, 7f, color) with { OutlineWidth = 0f };
        }

        var tip = c + new Vector2(MathF.Cos(MathF.PI * 0.25f), MathF.Sin(MathF.PI * 0.25f)) * radius;
        yield return VectorShape.Polygon([tip + new Vector2(-16f, -4f), tip + new Vector2(14f, -10f), tip + new Vector2(2f, 18f)], color);
    }
}
