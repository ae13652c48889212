/*
 * Builds a powder box on the wall and the puff that belongs in it. Build hangs a touch area, a lid
 * and a cloud under the box and hands their views and sprites to a LevelBabyPowderHandler, which
 * works with them when an item is let go there. Box and puff know each other only by a shared
 * label: the puff carries it, and the box's check turns down items without it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The baby's powder box on the wall over the bed: let the powder puff go on it and the box takes it in, its lid
/// opening on a little cloud of powder.
/// </summary>
public static class PowderBox
{
    public const string PUFF_GUID = "2a6e9c14-7b3f-4d58-9e0a-5c1f8b3d6e72";
    /// <summary>
    /// Set on the puff and compared by the box's check, so both must keep using this constant.
    /// </summary>
    public const string PUFF_LABEL = "baby_powder_puff";
    public const float BOX_X = -5.3f;
    public const float BOX_HEIGHT = 2f;
    /// <summary>
    /// On the floor half a unit to the left of the box, which hangs at -5.3.
    /// </summary>
    public const float PUFF_X = -5.8f;

    private const float BOX_SIZE = 0.7f;

    public static void Build(float groundTop)
    {
        var box = new SceneObject("Powder Box");
        box.Transform.Position = new Vector3(BOX_X, groundTop + BOX_HEIGHT, 0f);
        var area = new SceneObject("Powder Box Lid", box.Transform);
        using (Objects.BeginBuild())
        {
            // Far enough back that the box stays behind things sorted at -3 or above.
            box.AddComponent<TrovSortingGroup>().SortingOrder = -4;
            box.AddComponent<LevelEntity>();
            var tin = box.AddComponent<SpriteView>();
            tin.Sprite = TinSprite();
            // Has no offset, so it reaches 0.35 to each side of the box's centre.
            area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BOX_SIZE, height = BOX_SIZE };
            var handler = area.AddComponent<LevelBabyPowderHandler>();
            var lid = new SceneObject("Lid", box.Transform);
            lid.Transform.LocalPosition = new Vector3(0f, 0.24f, 0f);
            // Must be set before the lines below, which reach the lid's view through this field.
            handler._offMouthSpriteRenderer = lid.AddComponent<SpriteView>();
            // The handler keeps the open drawing while the view starts with the closed one, so the
            // lid looks shut until the handler swaps it.
            handler._offMouthSprite = LidSprite(open: true);
            handler._offMouthSpriteRenderer.Sprite = LidSprite(open: false);
            handler._offMouthSpriteRenderer.SortingOrder = 1;
            var cloud = new SceneObject("Powder Cloud", box.Transform);
            cloud.Transform.LocalPosition = new Vector3(0f, 0.48f, 0f);
            // The view gets no sprite here, so no cloud shows at first; the drawing waits in the
            // handler.
            handler._onMouthSpriteRenderer = cloud.AddComponent<SpriteView>();
            handler._onMouthSprite = CloudSprite();
            handler._onMouthSpriteRenderer.SortingOrder = 2;
            // With &= the check can only narrow the answer: a refusal from another subscriber
            // stands. An item without a label handler yields null, which differs from the label,
            // and is refused.
            handler.CanConsumeItemAction += (LevelItem item, ref bool canConsume) =>
                canConsume &= item.GetComponent<LevelLabelHandler>()?.Label == PUFF_LABEL;
        }

        var puff = Beings.Thing("Powder Puff", PUFF_GUID, new Vector2(PUFF_X, groundTop), 62, 44, (c, bottom) =>
        [
            // A fluffy puff with a ribbon loop on top to hold it by.
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 8f, bottom - 36f), new Vector2(c.X + 8f, bottom - 36f), 5f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 17f), new Vector2(60f, 32f), ContentArt.Peach.Lighten(0.2f))) with { Shadow = true },
            .. new[] { -18f, 0f, 18f }.Select(x => VectorShape.Circle(new Vector2(c.X + x, bottom - 10f), 5f, ContentArt.Peach.Lighten(0.45f)) with { OutlineWidth = 0f }),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 28f), 5f, ContentArt.Berry)),
        ]);
        // Without this label the check above would refuse the puff like any other item.
        puff.SceneObject.AddComponent<LevelLabelHandler>().Label = PUFF_LABEL;
    }

    private static Sprite? TinSprite() => ContentArt.Sprite("beings/powder-tin", 46, 40, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(44f, 38f), ContentArt.Sky.Lighten(0.2f), 8f)),
        ContentArt.Styled(VectorShape.Circle(c, 8f, ContentArt.Cream)),
    ]);

    /// <summary>
    /// The open lid is the same shape moved 14 pixels right and 4 down. Each state has its own key,
    /// because the drawings differ.
    /// </summary>
    private static Sprite? LidSprite(bool open) => ContentArt.Sprite(open ? "beings/powder-lid-open" : "beings/powder-lid", 50, 20, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(open ? c + new Vector2(14f, 4f) : c, new Vector2(48f, 12f), ContentArt.Berry, 5f)),
    ]);

    /// <summary>
    /// The middle circle is larger and sits 6 pixels higher, which gives the cloud its rounded top.
    /// Together the three are 52 pixels wide, inside the 60 of the canvas.
    /// </summary>
    private static Sprite? CloudSprite() => ContentArt.Sprite("beings/powder-cloud", 60, 36, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-14f, 0f), 12f, Color.White)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -6f), 14f, Color.White)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(14f, 0f), 12f, Color.White)),
    ]);
}
