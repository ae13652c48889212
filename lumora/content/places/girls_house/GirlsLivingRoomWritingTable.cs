/*
 * Builds a small table with a hand vacuum, an ink pen and a sheet of paper on it. Build makes the
 * table first, then works out the height of its top and places the three things along it. Each of
 * them starts in Thing, which gives the parts they share: picture, collision box, saved identity,
 * sorting and LevelItem. The vacuum, pen and paper methods then add the handlers that make each
 * one behave differently. The vacuum and the paper also get a child object, for the dust and for
 * the drawing.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A small table under the living room's clock with a hand vacuum that hums and sucks up dust while it is used or
/// carried, an ink pen, and a sheet of paper: held in the right hand while the pen in the left flicks its ink, the sheet
/// shows a new drawing.
/// </summary>
public static class GirlsLivingRoomWritingTable
{
    public const string VACUUM = "Hand Vacuum";
    public const string INK_PEN = "Ink Pen";
    public const string PAPER = "Sheet Of Paper";
    /// <summary>
    /// Handed by name to the vacuum's drag handler, which is told to loop it.
    /// </summary>
    public const string VACUUM_SOUND = "Hand_Vacuum_Loop";
    public const string DRAWING_SOUND = "Paper_Drawing";

    public const float TABLE_X = -17.35f;
    /// <summary>
    /// Sets the sprite's height, the level of the drop area and the height at which the three
    /// things are placed, so changing it moves them together.
    /// </summary>
    public const float TABLE_HEIGHT = 0.8f;
    /// <summary>
    /// Shared by the sprite and the drop area. The offsets of the things in Build are fixed
    /// numbers, so a narrower table needs them checked again.
    /// </summary>
    public const float TABLE_WIDTH = 2.2f;
    public const string TABLE_TOP_GUID = "6e2b9c41-8d05-4f7a-b3e6-1c4a9f2d7b58";

    /// <summary>Sets the table with its middle standing at <paramref name="tableBase"/> and the three things on it.</summary>
    public static void Build(Vector2 tableBase)
    {
        // Stays open until the method returns, so the table and the things on it are all created
        // within one build scope.
        using var build = Objects.BeginBuild();
        Table(tableBase);
        var top = tableBase + new Vector2(0f, TABLE_HEIGHT);
        // The offsets leave gaps between the collision boxes. The vacuum, 0.8 wide, covers -1.0 to
        // -0.2 from the middle; the pen, 0.36 wide, -0.06 to 0.3; the paper, 0.48 wide, 0.41 to
        // 0.89. The table reaches 1.1 to either side.
        Vacuum(top - new Vector2(0.6f, 0f));
        InkPen(top + new Vector2(0.12f, 0f));
        Paper(top + new Vector2(0.65f, 0f));
    }

    /// <summary>The drawings a sheet can show: a star, a heart and a flower.</summary>
    public static Sprite[] Drawings() => new[]
    {
        ContentArt.Sprite("living_room/drawing-star", 24, 24, c => [VectorShape.Polygon(StarPoints(c, 11f, 5f), ContentArt.Coral) with { OutlineWidth = 0f }]),
        ContentArt.Sprite("living_room/drawing-heart", 24, 24, c => [VectorShape.Circle(c + new Vector2(-5f, -3f), 6f, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(5f, -3f), 6f, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Polygon([c + new Vector2(-10.5f, -1f), c + new Vector2(10.5f, -1f), c + new Vector2(0f, 10f)], ContentArt.Berry) with { OutlineWidth = 0f }]),
        ContentArt.Sprite("living_room/drawing-flower", 24, 24, c => [VectorShape.Circle(c, 9f, ContentArt.Lilac) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 4f, ContentArt.Lemon) with { OutlineWidth = 0f }]),
    }.OfType<Sprite>().ToArray();

    /// <summary>
    /// Walks ten points round the centre in steps of 36 degrees, even ones at the outer radius and
    /// odd ones at the inner, which gives five tips. The minus before the cosine starts at the top,
    /// since y grows downwards in these drawings: with radii 11 and 5, point 0 is (0, -11) and
    /// point 1 about (2.9, -4.0) from the centre.
    /// </summary>
    private static IEnumerable<Vector2> StarPoints(Vector2 c, float outer, float inner) =>
        Enumerable.Range(0, 10).Select(i => c + (i % 2 == 0 ? outer : inner) * new Vector2(MathF.Sin(i * MathF.PI / 5f), -MathF.Cos(i * MathF.PI / 5f)));

    private static void Table(Vector2 tableBase)
    {
        // The sprite's size in pixels comes from the table's size in units, so picture and drop
        // area stay matched. The cast drops any fraction of a pixel.
        const int WIDTH = (int)(TABLE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int HEIGHT = (int)(TABLE_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var wood = ContentArt.Teal.Darken(0.1f);
        var sprite = PlaceFurniture.StandingSprite("livingroom/writing-table", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH / 2f + 18f, bottom - HEIGHT / 2f), new Vector2(14f, HEIGHT - 8f), wood.Darken(0.15f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + WIDTH / 2f - 18f, bottom - HEIGHT / 2f), new Vector2(14f, HEIGHT - 8f), wood.Darken(0.15f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 8f), new Vector2(WIDTH, 16f), wood)),
        ]);
        var table = PlaceFurniture.Furniture("Writing Table", tableBase, sprite);
        var thickness = PlaceFurniture.AREA_THICKNESS;
        // Centred half a thickness under TABLE_HEIGHT, so the area's upper edge meets the level
        // where Build puts the bases of the three things.
        PlaceFurniture.Area<LevelDropArea>("Writing Table Top", table, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT - thickness / 2f), new Vector2(TABLE_WIDTH, thickness));
    }

    private static void Vacuum(Vector2 position)
    {
        // The box of 0.8 by 0.44 has the proportions of the 80 by 44 sprite; change one with the
        // other.
        var obj = Thing(VACUUM, "a3d81f5c-27e4-4b9a-8c06-5f1e7d2b9a43", position, VacuumSprite(), 0.8f, 0.44f);
        var dust = new SceneObject("Dust", obj.Transform);
        // The box ends 0.4 left of the middle, so the puffs appear just outside it, low down at
        // the nozzle end of the picture. As a child, the emitter travels with the vacuum when it
        // is carried.
        dust.Transform.LocalPosition = new Vector3(-0.42f, 0.1f, 0f);
        var emitter = dust.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("effects/dust-puff", 16, 16, c => [ContentArt.Styled(VectorShape.Circle(c, 6f, ContentArt.Cocoa.Lighten(0.35f)), ContentArt.SMALL_OUTLINE)], margin: 2);
        // Looping keeps the dust coming for as long as the emitter plays, while PlayOnCreate is
        // off so that it does not start with the room. The drag handler below is given the emitter
        // to control.
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = new MinMaxValue(0.3f, 0.5f);
        emitter.Main.StartSpeed = new MinMaxValue(0.2f, 0.5f);
        emitter.Main.StartSize = new MinMaxValue(0.1f, 0.2f);
        emitter.Main.GravityMultiplier = 0f;
        // With lives of 0.3 to 0.5 seconds, 30 puffs a second means roughly 9 to 15 in the air at
        // once. Raising either number thickens the cloud.
        emitter.Emission.RateOverTime = 30f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.12f;
        // Puffs fade to nothing over their short lives, so they do not pop out of sight when they
        // end.
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 0.9f;
        emitter.AlphaOverLifetime.End = 0f;
        obj.AddComponent<LevelParticleSystemOnDragItemHandler>()._particleSystem = emitter;
        var sound = obj.AddComponent<LevelSoundOnDragItemHandler>();
        // The player lives on the vacuum itself and not on the dust child, next to the handler
        // that uses it.
        sound._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        sound._soundName = VACUUM_SOUND;
        sound._loop = true;
        obj.AddComponent<LevelCAHandVacuumeItemHandler>();
    }

    /// <summary>
    /// Thing returns the finished object, so the pen's own handler can be added straight on to it.
    /// </summary>
    private static void InkPen(Vector2 position) =>
        Thing(INK_PEN, "d5f07a2e-9c18-4e63-b4a1-3b8e6c0f2d97", position, InkPenSprite(), 0.36f, 0.62f).AddComponent<LevelCAInkPenItemHandler>();

    private static void Paper(Vector2 position)
    {
        var obj = Thing(PAPER, "4b9e2c70-1f6d-4a38-95e2-7c0d3a8f1e64", position, PaperSprite(), 0.48f, 0.62f);
        // Assigning the list sets the sheet's tags as a whole; a further tag has to go into this
        // same list.
        obj.AddComponent<LevelTagHandler>().Tags = [LevelTagType.ShradablePaper];
        var drawing = new SceneObject("Drawing", obj.Transform);
        // Half of the sheet's 0.62 height, which puts the drawing in the middle of the paper, as
        // the sheet's origin is at its lower edge.
        drawing.Transform.LocalPosition = new Vector3(0f, 0.31f, 0f);
        // The drawing is saved under a GUID of its own, separate from the sheet's, because it is a
        // separate scene object.
        drawing.AddComponent<PDSceneObject>().SetSceneGuid("90c3e7a5-4d21-4f8b-a6e9-2b5d8f1c7a03");
        // No sprite is set here, so the sheet begins blank; the handler gets this view together
        // with the pictures it can show.
        var view = drawing.AddComponent<SpriteView>();
        var paper = drawing.AddComponent<LevelNotSpawnedPaperItemHandler>();
        paper._drawingShape = view;
        // Drawings leaves out any sprite that came back null, so the array can be shorter than
        // three and an index is not bound to one particular picture.
        paper._shapes = Drawings();
        paper._soundPlayer = drawing.AddComponent<GameSoundPlayer>();
        paper._soundName = DRAWING_SOUND;
    }

    /// <summary>
    /// Makes the common base of the three things. Callers add their handlers to the returned
    /// object, so those come after LevelItem and the other shared components.
    /// </summary>
    private static SceneObject Thing(string name, string sceneGuid, Vector2 position, Sprite? sprite, float width, float height)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        // Raised by half its height so the box stands on the object's origin. That lets callers
        // pass the table top's height as the position without any correction.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        // The GUID identifies this object in saved data, so each thing needs a different one, and
        // changing it cuts the link to what was saved under the old one.
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        return obj;
    }

    // Drawn bigger than life, so the three tell apart at a glance on the small table.
    private static Sprite? VacuumSprite() => PlaceFurniture.StandingSprite("living_room/hand-vacuum", 80, 44, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 34f, bottom - 10f), new Vector2(c.X - 8f, bottom - 16f), 8f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 17f), new Vector2(44f, 32f), ContentArt.Coral, 13f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 24f, bottom - 32f), new Vector2(c.X + 35f, bottom - 14f), 5f, ContentArt.Slate)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 9f, bottom - 17f), new Vector2(20f, 13f), ContentArt.Sky, 4f) with { OutlineWidth = 0f },
    ]);

    // A chunky pen with a clip on its cap.
    private static Sprite? InkPenSprite() => PlaceFurniture.StandingSprite("living_room/ink-pen", 36, 62, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 2f, bottom - 14f), new Vector2(c.X - 2f, bottom - 50f), 11f, ContentArt.Ink)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 2f, bottom - 46f), new Vector2(24f, 20f), ContentArt.Sky.Darken(0.2f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 42f), new Vector2(6f, 22f), ContentArt.Lemon.Darken(0.1f), 3f)),
        VectorShape.Polygon([new(c.X - 9f, bottom - 11f), new(c.X + 5f, bottom - 11f), new(c.X - 2f, bottom - 1f)], ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// A blank sheet only: 60 pixels high and centred 31 above the bottom, it leaves one pixel free
    /// at either end of the 62 pixel canvas. What is drawn on it belongs to the child object.
    /// </summary>
    private static Sprite? PaperSprite() => PlaceFurniture.StandingSprite("living_room/paper", 48, 62, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 31f), new Vector2(46f, 60f), ContentArt.Cream, 3f)) with { Shadow = true },
    ]);
}
