using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>The pieces a place's wall fixtures are made of: a picture in a sorting group of its own, a look on it, a box shape.</summary>
internal static class PlaceFixtures
{
    /// <summary>A fixture at <paramref name="position"/> sorted at <paramref name="order"/>; without a picture it only holds what is put on it.</summary>
    public static SceneObject Fixture(string name, Vector2 position, Sprite? sprite, int order)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = order;
        if (sprite is not null)
        {
            obj.AddComponent<SpriteView>().Sprite = sprite;
        }

        return obj;
    }

    /// <summary>A second picture drawn on <paramref name="parent"/>, as its door or face.</summary>
    public static SceneObject Look(string name, SceneObject parent, Sprite? sprite)
    {
        var look = new SceneObject(name, parent.Transform);
        look.AddComponent<SpriteView>().Sprite = sprite;
        return look;
    }

    public static void Box(SceneObject obj, float width, float height, Vector2 offset = default) =>
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = offset };
}
