using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Ui;
using KelmCore;
using Trov.RemoteConfig;
using Trov.Shapes;
using Trov.World.Buildings;

namespace Lumora.Content.World;

/// <summary>
/// What the remote configuration shows on the world map: the update sign over a building, and the update pop-up it
/// opens (the building's cover, the update button and the close cross).
/// </summary>
public static class RemoteConfigContent
{
    public const string TITLE = "Something new is here!";
    public const string UPDATE_BUTTON_NAME = "UpdateButton";
    public const int CANVAS_SORTING_ORDER = 400;

    private const int SIGN_ORDER = 40;
    private static readonly Vector2 PanelSize = new(900f, 600f);

    public static void Register() => TemplateRegistry.Register(TrovGameUpdatePopup.TEMPLATE_PATH, BuildPopup);

    /// <summary>The hidden update sign above <paramref name="building"/>'s picture, <paramref name="height"/> units up.</summary>
    public static TrovGameUpdateWidget AddUpdateSign(WorldBuilding building, float height)
    {
        var view = PlaceSetting.Place("UpdateSign", new Vector3(0f, height, 0f), SIGN_ORDER, null);
        view.SceneObject.Transform.SetParent(building.Transform, false);
        using (Objects.BeginBuild())
        {
            var shape = view.SceneObject.AddComponent<CShape>()!;
            shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = TrovGameUpdateWidget.ICON_UNITS, height = TrovGameUpdateWidget.ICON_UNITS };
            var widget = view.SceneObject.AddComponent<TrovGameUpdateWidget>()!;
            widget._rawImage = view;
            widget._button = shape;
            return widget;
        }
    }

    private static void BuildPopup(SceneObject root)
    {
        root.AddComponent<UiCanvas>()!.SortingOrder = CANVAS_SORTING_ORDER;
        root.AddComponent<UiScaler>()!.ReferenceResolution = SceneUi.ReferenceResolution;
        root.AddComponent<ScreenClassCanvas>();
        root.AddComponent<UiRaycaster>();
        WindowArt.Backdrop(root);
        var popup = root.AddComponent<TrovGameUpdatePopup>()!;
        var panel = WindowArt.Panel(root, "Panel", PanelSize, Vector2.Zero);
        popup._content = panel;

        var cover = new SceneObject("Cover", panel.Transform);
        WindowArt.Rect(cover, WindowArt.Center, new Vector2(0f, 60f), new Vector2(PanelSize.X - 120f, PanelSize.Y - 300f));
        var image = cover.AddComponent<UiImage>()!;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        popup._coverImage = image;

        WindowArt.Text(panel, "Title", TITLE, WindowArt.WINDOW_BODY_SIZE, new Vector2(0f, PanelSize.Y * 0.5f - 60f), new Vector2(PanelSize.X - 200f, 70f), key: GameUpdateTemplates.TITLE_KEY);
        WindowArt.Button(panel, UPDATE_BUTTON_NAME, ContentArt.Leaf, GameUpdateTemplates.BUTTON, new Vector2(300f, 110f), new Vector2(0f, -PanelSize.Y * 0.5f + 90f),
            popup.OnCTAClick, GameUpdateTemplates.BUTTON_KEY);
        WindowArt.CloseButton(panel, PanelSize, popup.Hide);
    }
}
