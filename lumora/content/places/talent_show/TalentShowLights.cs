/*
 * Builds the hall's lighting props: a spotlight with a coloured beam, a socket and a loose lamp.
 * Spotlight makes the stand, hangs a beam and a light source on it, both dark, and gives them to a
 * LevelSpotlightLight together with the colours. Socket makes a drop area with a light handler,
 * and Lamp makes an item whose LevelLight holds a hidden glow. The socket and the lamp are given
 * no reference to each other here, and the three builders can run in any order.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.TalentShow;

/// <summary>A spotlight left of the stage that taps turn through its colours, and a lamp socket on the right with a lamp beside it.</summary>
public static class TalentShowLights
{
    /// <summary>
    /// World positions along the floor; the lamp starts 1.8 to the right of the socket, clear of
    /// its drop area.
    /// </summary>
    public const float SPOTLIGHT_X = -9.2f;
    public const float SOCKET_X = 7.8f;
    public const float LAMP_X = 9.6f;
    /// <summary>
    /// These three guids identify the props to persistent data, so they have to differ from one
    /// another and stay as they are.
    /// </summary>
    public const string SPOTLIGHT_GUID = "75b7b7c7-3b35-4431-8779-474ee19a5368";
    public const string SOCKET_GUID = "c35ecb17-91ff-437f-bcf1-63772856e51f";
    public const string LAMP_GUID = "24dd9ac2-6953-4909-9aef-35ce13296b26";

    /// <summary>
    /// Over the lamp and its glow, which use 1 and 2, and under the show's particles at 35.
    /// </summary>
    private const int BEAM_ORDER = 25;
    private const int LAMP_ORDER = 1;

    public static readonly Color[] SpotlightColors = [ContentArt.Lemon, ContentArt.Berry, ContentArt.Sky];

    public static void Build(float groundTop)
    {
        Spotlight(groundTop);
        Socket(groundTop);
        Lamp(groundTop);
    }

    private static void Spotlight(float groundTop)
    {
        // The pole is 160 pixels high and the lamp head starts at 155, so the two overlap by 5 and
        // leave no gap. The cream lens sits on the right of the head, towards the stage.
        var sprite = PlaceFurniture.StandingSprite("talentshow/spotlight", 120, 240, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(14f, 160f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(90f, 18f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 190f), new Vector2(100f, 70f), ContentArt.Ink), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 52f, bottom - 190f), 26f, ContentArt.Cream)),
        ]);
        var spotlight = PlaceFurniture.Furniture("Spotlight", new Vector2(SPOTLIGHT_X, groundTop), sprite);
        // The box matches the 120 by 240 picture at a hundred pixels to the unit, and is raised by
        // half its height to stand on the floor.
        spotlight.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 2.4f, offset = new Vector2(0f, 1.2f) };
        spotlight.AddComponent<PDSceneObject>().SetSceneGuid(SPOTLIGHT_GUID);

        // The beam falls from the lamp onto the stage; it is clear while the spotlight is off.
        var beam = new SceneObject("Spotlight Beam", spotlight.Transform);
        // Puts the narrow end at the lens. The beam begins 270 pixels left of its middle, so at
        // 3.3 - 2.7 = 0.6 from the stand, beside the lens at 0.52; 1.9 is the lens's height of 190
        // pixels.
        beam.Transform.LocalPosition = new Vector3(3.3f, 1.9f, 0f);
        var beamView = beam.AddComponent<SpriteView>();
        // The beam widens from 40 pixels at the lens to 200 at the far end. It is white, so the
        // colour put on the view decides its hue.
        beamView.Sprite = ContentArt.Sprite("talentshow/beam", 560, 300, c =>
        [
            VectorShape.Polygon([c + new Vector2(-270f, -20f), c + new Vector2(270f, -110f), c + new Vector2(270f, 90f), c + new Vector2(-270f, 20f)], Color.White with { A = 0.35f }, 20f) with { OutlineWidth = 0f },
        ], margin: 0);
        beamView.SortingOrder = BEAM_ORDER;
        // Starts with no alpha, to agree with the light source below, which starts disabled;
        // changing one without the other would leave the spotlight half lit.
        beamView.Color = new Color(0f, 0f, 0f, 0f);
        var source = beam.AddComponent<LightSource>();
        source.SetRadius(3f);
        source.Enabled = false;

        // Added once the beam exists, since it needs both the light source and the beam's view.
        var light = spotlight.AddComponent<LevelSpotlightLight>();
        light._lightSource = source;
        light._spriteRenderers = [beamView];
        // Hands over the public array itself, so its order is the order the spotlight is given.
        light._colors = SpotlightColors;
    }

    private static void Socket(float groundTop)
    {
        var sprite = PlaceFurniture.StandingSprite("talentshow/socket", 120, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(120f, 60f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(new Vector2(c.X - 18f, bottom - 32f), 7f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 18f, bottom - 32f), 7f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        var socket = PlaceFurniture.Furniture("Lamp Socket", new Vector2(SOCKET_X, groundTop), sprite);
        // The area is centred on the socket's top edge, 0.6 above the floor, and reaches from 0.45
        // to 0.75.
        var plug = PlaceFurniture.Area<LevelSingleItemDropArea>("Lamp Socket Plug", socket, SOCKET_GUID, new Vector2(0f, 0.6f), new Vector2(1.1f, 0.3f));
        // The handler goes on the drop area's object, not on the socket that carries the picture.
        plug.SceneObject.AddComponent<LevelLightItemDropAreaHandler>();
    }

    private static void Lamp(float groundTop)
    {
        // The shade widens from 40 pixels at the top to 76 at its lower edge and covers the top of
        // the 80 pixel pole.
        var sprite = PlaceFurniture.StandingSprite("talentshow/lamp", 80, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(14f, 80f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(60f, 14f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 20f, bottom - 140f), new Vector2(c.X + 20f, bottom - 140f), new Vector2(c.X + 38f, bottom - 84f), new Vector2(c.X - 38f, bottom - 84f)], ContentArt.Lemon, 8f), ContentArt.LARGE_OUTLINE),
        ]);
        var lamp = new SceneObject("Stage Lamp");
        lamp.Transform.Position = new Vector3(LAMP_X, groundTop, 0f);
        var view = lamp.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = LAMP_ORDER;
        // As large as the 80 by 140 picture, with its lower edge on the floor.
        lamp.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 1.4f, offset = new Vector2(0f, 0.7f) };
        lamp.AddComponent<PDSceneObject>().SetSceneGuid(LAMP_GUID);
        lamp.AddComponent<LevelItem>();
        var glow = new SceneObject("Stage Lamp Glow", lamp.Transform);
        // About the middle of the shade, which spans 0.84 to 1.4 above the floor; as a child, the
        // glow follows the lamp when it is carried.
        glow.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var glowView = glow.AddComponent<SpriteView>();
        // The smaller circle lies over the larger one, so the glow is stronger in the middle and
        // fades in two steps.
        glowView.Sprite = ContentArt.Sprite("talentshow/lamp-glow", 200, 200, c =>
        [
            VectorShape.Circle(c, 95f, ContentArt.Lemon with { A = 0.25f }) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 55f, ContentArt.Lemon with { A = 0.35f }) with { OutlineWidth = 0f },
        ], margin: 0);
        glowView.SortingOrder = LAMP_ORDER + 1;
        // The whole object is switched off, not just its view, because LevelLight below is given
        // the object to light.
        glow.SetActive(false);
        var light = lamp.AddComponent<LevelLight>();
        // Added to the list LevelLight already holds, so the component has to exist first.
        light._lightOnObjects.Add(glow);
    }
}
