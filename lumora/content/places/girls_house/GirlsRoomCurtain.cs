using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>A curtain on a rail over the girls' room's left window: drag it along, or tap it and it glides to the other end; it stays where it was left.</summary>
public static class GirlsRoomCurtain
{
    public const string CURTAIN_GUID = "e8b52d17-4c90-4a3f-b6d1-2f7e09c3a845";
    public const string SLIDE_SOUND = "Curtain_Slide";

    /// <summary>Pulled aside, the curtain hangs this far left of the window's middle; drawn, it covers the window.</summary>
    public const float OPEN_X = -1.35f;
    public const float CLOSED_X = 0f;

    private const int RAIL_ORDER = -94;
    private const int CURTAIN_ORDER = -95;

    /// <summary>Builds the rail and its curtain over the window at <paramref name="windowX"/>, <paramref name="windowY"/>.</summary>
    public static LevelSlider Build(float windowX, float windowY)
    {
        var rail = new SceneObject("Curtain Rail");
        rail.Transform.Position = new Vector3(windowX, windowY, 0f);
        var railBar = new SceneObject("Rail Bar", rail.Transform);
        railBar.Transform.LocalPosition = new Vector3(-0.6f, 1.3f, 0f);
        var railView = railBar.AddComponent<SpriteView>();
        railView.Sprite = ContentArt.Sprite("girlsroom/curtain-rail", 300, 24, c =>
        [
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-140f, 0f), c + new Vector2(140f, 0f), 6f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-142f, 0f), 10f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(142f, 0f), 10f, ContentArt.Cocoa)),
        ]);
        railView.SortingOrder = RAIL_ORDER;
        railBar.AddComponent<LitSpriteRenderer>();

        var curtain = new SceneObject("Curtain", rail.Transform);
        curtain.Transform.LocalPosition = new Vector3(OPEN_X, 0f, 0f);
        var view = curtain.AddComponent<SpriteView>();
        view.Sprite = CurtainSprite();
        view.SortingOrder = CURTAIN_ORDER;
        curtain.AddComponent<LitSpriteRenderer>();
        curtain.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 2.5f };
        curtain.AddComponent<PDSceneObject>().SetSceneGuid(CURTAIN_GUID);
        var slider = curtain.AddComponent<LevelSlider>();
        slider._sliderType = LevelSlider.SliderType.Horizontal;
        slider._minValue = OPEN_X;
        slider._maxValue = CLOSED_X;
        slider._soundName = SLIDE_SOUND;
        return slider;
    }

    // A soft cloth in folds, hanging from rings on the rail.
    private static Sprite? CurtainSprite() => ContentArt.Sprite("girlsroom/curtain", 130, 250, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(126f, 246f), ContentArt.Berry.Lighten(0.25f)), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(-32f, 8f), new Vector2(14f, 220f), ContentArt.Berry.Lighten(0.1f), 6f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(14f, 220f), ContentArt.Berry.Lighten(0.1f), 6f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(32f, 8f), new Vector2(14f, 220f), ContentArt.Berry.Lighten(0.1f), 6f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-40f, -118f), 7f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -118f), 7f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(40f, -118f), 7f, ContentArt.Lemon)),
    ]);
}
