/*
 * Builds a hidden speech bubble with three item slots, one in the middle for a single item and a
 * pair side by side for two, and wires them to a ScavengerHuntBuildingHint. Bubble and slots all
 * start switched off, so showing an item takes switching on both its slot and the bubble.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places;
using Trov.Game.ScavengerHunt;
using Trov.ScavengerHunt.World;

namespace Lumora.Content.World;

/// <summary>The bubble over a map building or door that shows, while the treetop hunt runs, items still hidden in its place.</summary>
public static class WorldMapHuntHint
{
    /// <summary>
    /// Below the building signs' 38, so those draw over the bubble; the items take the next order
    /// up.
    /// </summary>
    private const int BUBBLE_ORDER = 30;
    private const float ITEM_SCALE = 0.8f;

    public static ScavengerHuntBuildingHint Add(Transform parent, Vector2 local)
    {
        // The component sits on this root and not on the bubble, so hiding the bubble leaves the
        // component's own object active.
        var root = new SceneObject("Hunt Hint", parent);
        root.Transform.LocalPosition = new Vector3(local, 0f);
        var bubble = new SceneObject("Hunt Hint Bubble", root.Transform);
        var view = bubble.AddComponent<SpriteView>();
        // The tail is painted first, so the body covers its top edge and outline where they join.
        view.Sprite = ContentArt.Sprite("world/hunt-bubble", 160, 120, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-14f, 34f), c + new Vector2(14f, 34f), c + new Vector2(0f, 56f)], ContentArt.Cream, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(150f, 86f), ContentArt.Cream, 30f), ContentArt.LARGE_OUTLINE),
        ]);
        view.SortingOrder = BUBBLE_ORDER;
        var one = Item(bubble, "Hunt Hint Item", Vector2.Zero);
        var first = Item(bubble, "Hunt Hint First Item", new Vector2(-0.36f, 0f));
        var second = Item(bubble, "Hunt Hint Second Item", new Vector2(0.36f, 0f));
        bubble.SetActive(false);
        var hint = root.AddComponent<ScavengerHuntBuildingHint>();
        hint._scavengerHuntType = ScavengerHuntType.Treetop;
        hint._hint = bubble;
        hint._oneItem = one;
        hint._twoItems = [first, second];
        return hint;
    }

    /// <summary>
    /// Makes an empty slot: no sprite is set here, so one must be assigned before it can show
    /// anything.
    /// </summary>
    private static SpriteView Item(SceneObject bubble, string name, Vector2 local)
    {
        var obj = new SceneObject(name, bubble.Transform);
        // The bubble's body is drawn 6 px above the picture's middle, so 0.06 units up centres the
        // item in it.
        obj.Transform.LocalPosition = new Vector3(local.X, local.Y + 0.06f, 0f);
        obj.Transform.LocalScale = new Vector3(ITEM_SCALE, ITEM_SCALE, 1f);
        var view = obj.AddComponent<SpriteView>();
        view.SortingOrder = BUBBLE_ORDER + 1;
        obj.SetActive(false);
        return view;
    }
}
