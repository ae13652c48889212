using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Mall;
using Lumora.Content.Places.Supermarket;
using TEMP.Delivery;

namespace Lumora.Content.Demos.Qa;

/// <summary>
/// "--qa delivery": the girls' room with a strip of numbered buttons along the top, one per delivery pack (the mall's
/// furniture order, the supermarket's goods box); a tap drops that pack into the middle of the room.
/// </summary>
public static class QADeliveryTool
{
    public static readonly string StartScene = Places.GirlsHouse.GirlsRoomScene.NAME;

    /// <summary>The first pack's button in a 1280x720 window; the next stand 140 px to its right.</summary>
    public static readonly Vector2 FirstButtonCentre = new(570f, 200f);

    private const float BUTTON_GAP = 140f;

    public static void Start() => QAToolStarter.Create(StartScene, SetUp);

    private static void SetUp(Scene scene)
    {
        MallFurnitureOrder.RegisterTemplates();
        if (TemplateRegistry.Find(SupermarketTruck.PACK_PATH) is null)
        {
            SupermarketTruck.RegisterTemplates();
        }

        var holder = new SceneObject(nameof(DeliveryContentCreators));
        GameEngine.Current.Scenes.MoveToScene(holder, scene);
        var creators = holder.AddComponent<DeliveryContentCreators>()!;
        foreach (var path in new[] { MallFurnitureOrder.DELIVERY_PATH, SupermarketTruck.PACK_PATH })
        {
            if (TemplateRegistry.Find(path) is { } template)
            {
                creators._dronePrefabPacks.Add(template);
            }
        }

        var canvas = SceneUi.CreateCanvas();
        canvas.Name = "QADeliveryCanvas";
        GameEngine.Current.Scenes.MoveToScene(canvas, scene);
        for (var i = 0; i < creators._dronePrefabPacks.Count; i++)
        {
            var index = i;
            var centre = FirstButtonCentre + new Vector2(BUTTON_GAP * i, 0f);
            WindowArt.Button(canvas, $"Pack {i + 1}", ContentArt.Leaf, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(110f),
                new Vector2(centre.X - 640f, 360f - centre.Y), () => creators.AddPacakgeToDeliverySystem(index));
        }
    }
}
