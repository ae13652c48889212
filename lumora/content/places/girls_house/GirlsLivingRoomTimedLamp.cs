/*
 * Builds a wall lamp that is lit by a tap and put out by a timer. Build makes the lamp object with
 * its picture, touch box and scene guid, hangs an inactive glow object under it, and hands that
 * glow to a LevelLight. A second handler on the same object holds the number of seconds before the
 * light goes out.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>A little wall lamp by the shelf of cups: a tap lights it for a few seconds, then it goes out by itself.</summary>
public static class GirlsLivingRoomTimedLamp
{
    public const string LAMP_GUID = "4e91c7a2-0d3b-4f58-b6e1-8a2c5d9f0b36";
    public const float LAMP_X = 15.9f;
    public const float LAMP_Y = GirlsLivingRoomScene.GROUND_TOP + 4.6f;
    public const float LIT_SECONDS = 3f;

    private const int LAMP_ORDER = -6;
    private const int GLOW_ORDER = 30;

    public static void Build()
    {
        var obj = new SceneObject("Timed Lamp");
        obj.Transform.Position = new Vector3(LAMP_X, LAMP_Y, 0f);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = LAMP_ORDER;
        obj.AddComponent<SpriteView>().Sprite = LampSprite();
        // The box has no upward offset, as the lamp's picture is drawn around its centre and not
        // standing on a foot.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.7f };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(LAMP_GUID);
        var glow = new SceneObject("Timed Lamp Glow", obj.Transform);
        var glowView = glow.AddComponent<SpriteView>();
        glowView.Sprite = GlowSprite();
        glowView.SortingOrder = GLOW_ORDER;
        // The lamp starts unlit, so the glow is already inactive when the light component receives
        // it.
        glow.SetActive(false);
        var lamp = obj.AddComponent<LevelLight>();
        lamp._lightOnObjects.Add(glow);
        obj.AddComponent<LevelLightAutoTurnOffHandler>()._timer = LIT_SECONDS;
    }

    // A round bulb under a small cap, on a bracket.
    private static Sprite? LampSprite() => ContentArt.Sprite("livingroom/timed-lamp", 70, 70, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -24f), new Vector2(44f, 16f), ContentArt.Teal, 6f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 6f), 20f, ContentArt.Lemon.Lighten(0.3f))),
    ]);

    /// <summary>
    /// Three discs of one colour lie over each other, so the glow grows stronger inwards: about
    /// 0.16 opaque at the rim, 1 - 0.84 * 0.8 = 0.33 in the middle ring and 0.52 at the heart. The
    /// largest disc is 288 across and fits the 300-pixel picture without a margin.
    /// </summary>
    private static Sprite? GlowSprite() => ContentArt.Sprite("livingroom/timed-lamp-glow", 300, 300, c =>
    [
        VectorShape.Circle(c, 144f, new Color(1f, 0.85f, 0.55f, 0.16f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c, 96f, new Color(1f, 0.85f, 0.55f, 0.2f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c, 51f, new Color(1f, 0.85f, 0.55f, 0.28f)) with { OutlineWidth = 0f },
    ], margin: 0);
}
