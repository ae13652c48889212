using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Text;
using Game.Level;

namespace Lumora.Content.Places.FurnitureStore;

/// <summary>
/// The tag on a stand's podium: a little box beside the number of boxes still to take, so a child sees how many are
/// left before the last-one star and the sold-out sign. It follows the stand's count and hides once none is left.
/// </summary>
public sealed class FurnitureStoreStockCount : Component
{
    public const string NAME = "Stock Count";
    public const float FONT_SIZE = 44f;
    public const int TAG_WIDTH = 96;
    public const int TAG_HEIGHT = 60;

    public LevelFurnitureSpawner? _stand;
    public TextView? _digits;

    private int _shown = -1;

    /// <summary>The boxes still to take, as the tag shows them.</summary>
    public int Left => _stand.IsAlive() ? Math.Max(0, _stand!._maxNumberOfSpawnedFurnitures - _stand.NumberOfSpawnedFurnitures) : 0;

    /// <summary>Hangs the tag on <paramref name="stand"/> at <paramref name="local"/>, drawn at <paramref name="order"/>.</summary>
    public static FurnitureStoreStockCount Add(LevelFurnitureSpawner stand, Vector2 local, int order)
    {
        var tag = new SceneObject(NAME, stand.Transform);
        tag.Transform.LocalPosition = new Vector3(local, 0f);
        var view = tag.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("furniture-store/stock-tag", TAG_WIDTH, TAG_HEIGHT, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(TAG_WIDTH - 6f, TAG_HEIGHT - 6f), Color.White, 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-22f, 0f), new Vector2(30f, 26f), ContentArt.Sand, 4f)),
            VectorShape.RoundedRectangle(c + new Vector2(-22f, -4f), new Vector2(30f, 4f), ContentArt.Cocoa, 0f) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = order;
        var digits = new SceneObject(NAME + " Digits", tag.Transform);
        digits.Transform.LocalPosition = new Vector3(0.2f, 0f, 0f);
        var text = digits.AddComponent<TextView>();
        text.FontSize = FONT_SIZE;
        text.Color = ContentArt.Ink;
        text.SortingOrder = order + 1;
        var count = tag.AddComponent<FurnitureStoreStockCount>();
        count._stand = stand;
        count._digits = text;
        return count;
    }

    protected override void OnUpdate()
    {
        var left = Left;
        if (left == _shown || !_digits.IsAlive())
        {
            return;
        }

        _shown = left;
        _digits!.Text = left.ToString(CultureInfo.InvariantCulture);
        // Sold out, the stand's own sign says so.
        SceneObject.GetComponent<SpriteView>()!.Enabled = left > 0;
        _digits.Enabled = left > 0;
    }
}
