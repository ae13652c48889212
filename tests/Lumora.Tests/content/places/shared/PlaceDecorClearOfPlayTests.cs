/*
 * Loads each furnished place, finds its decor by object name, and compares the box of each piece
 * with the box of each active press shape. Both boxes are worked out in world units from position
 * and scale, so nothing is tapped or read from the screen. Overlaps are gathered and asserted
 * together, so a failure lists each piece with its X position and the shape beneath it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.Airplane;
using Lumora.Content.Places.DoctorOffice;
using Lumora.Content.Places.FurnitureStore;
using Lumora.Content.Places.ItalianRestaurant;
using Lumora.Content.Places.Stadium;
using Lumora.Content.Places.StorageUnit;
using Lumora.Content.Places.TalentShow;
using Lumora.Content.Places.WaterPark;
using Trov.Level;
using Trov.Shapes;
using Xunit;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The pictures and furniture hung or stood in a place's free wall and floor: there are some, and none is drawn over
/// anything a child presses, so none hides a thing or a person.
/// </summary>
public sealed class PlaceDecorClearOfPlayTests
{
    /// <summary>
    /// Each row pairs a scene with the object names of its pieces. Names must match exactly, and
    /// several objects may share one.
    /// </summary>
    public static TheoryData<string, string[]> Furnished => new()
    {
        { WaterParkTowerScene.NAME, ["Sun Lounger", "Lifebuoy Post", "Pool Shower", "Towel Rail"] },
        { WaterParkPoolScene.NAME, ["Sun Lounger", "Lifebuoy Post", "Pool Shower", "Towel Rail"] },
        { FurnitureStoreScene.NAME, ["Showroom Mirror", "Vase Shelf", "Armchair Picture", "Wall Lamp", "Price Tag"] },
        { DoctorOfficeScene.NAME, ["Tooth Poster", "First Aid Cupboard", "Hand Washing Poster", "Medicine Shelf"] },
        { TalentShowScene.NAME, ["Singer Poster", "Bulb Sign", "Rabbit Poster", "Dancer Poster"] },
        { ItalianRestaurantScene.NAME, ["Garlic String", "Pan Rack", "Spaghetti Picture", "Pepper String", "Bread Stick Barrel", "Menu Easel"] },
        { StorageUnitScene.NAME, ["Hung Bicycle", "Box Shelf", "Rope Coil", "Old Trunk", "Rolled Rug"] },
        { StadiumScene.NAME, ["Team Bench", "Ball Bag", "Water Cooler", "Training Cones"] },
        { AirplaneScene.NAME, ["Shop Cart", "Call Panel", "Air Vents"] },
        { WaterParkSlideScene.NAME, ["Slide Flag", "Flower Bed", "Splash Sign", "Hill Bush"] },
    };

    [Theory]
    [MemberData(nameof(Furnished))]
    public void Pieces_stand_clear_of_every_press_shape(string sceneName, string[] pieceNames)
    {
        using var t = PlaceChecks.Load(sceneName);
        // Inactive pieces are included, while the shapes below must be active. At least one piece
        // must be found, or the overlap check would pass with nothing to compare.
        var pieces = Objects.FindAll<SpriteView>(includeInactive: true).Where(v => pieceNames.Contains(v.SceneObject.Name) && v.Sprite is not null).ToList();
        Assert.NotEmpty(pieces);

        // The floor a thing is let go on lies under the whole place; furniture stands on it.
        var shapes = Objects.FindAll<CShape>().Where(s => s.IsActiveAndEnabled && s.cShapeModel is not null && s.SceneObject.GetComponent<LevelFloorArea>() is null).ToList();
        var covered = new List<string>();
        foreach (var piece in pieces)
        {
            var drawn = DrawnBox(piece);
            // A piece is listed once for each shape it covers, so one badly placed piece can give
            // several lines.
            foreach (var shape in shapes.Where(s => Overlap(drawn, ShapeBox(s))))
            {
                covered.Add($"{piece.SceneObject.Name} at {piece.Transform.Position.X:0.00} over {shape.SceneObject.Name}");
            }
        }

        Assert.Empty(covered);
    }

    /// <summary>
    /// The pivot is a fraction of the scaled size. A 2 by 1 sprite at scale 1.5 is 3 by 1.5; with
    /// pivot (0.5, 0) at (10, 0) it covers 8.5 to 11.5 across and 0 to 1.5 up. Abs keeps a mirrored
    /// sprite's size positive.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) DrawnBox(SpriteView view)
    {
        var scale = view.Transform.LossyScale;
        var size = view.Sprite!.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var min = new Vector2(view.Transform.Position.X, view.Transform.Position.Y) - (view.Sprite.Pivot * size);
        return (min, min + size);
    }

    private static (Vector2 Min, Vector2 Max) ShapeBox(CShape shape)
    {
        var model = shape.cShapeModel!;
        var scale = shape.Transform.LossyScale;
        // A circle is measured by the box around it, so its empty corners count as covered too.
        // Radius 0.5 at scale (2, 1) gives half sizes of 1 and 0.5. Any other type uses width and
        // height.
        var half = model.type == CShapeModel.Type.Circle
            ? new Vector2(model.radius * MathF.Abs(scale.X), model.radius * MathF.Abs(scale.Y))
            : new Vector2(model.width * MathF.Abs(scale.X) / 2f, model.height * MathF.Abs(scale.Y) / 2f);
        // The offset keeps the sign of the scale, unlike the size, so a mirrored shape's centre
        // moves to the other side.
        var centre = new Vector2(shape.Transform.Position.X + (model.offset.X * scale.X), shape.Transform.Position.Y + (model.offset.Y * scale.Y));
        return (centre - half, centre + half);
    }

    /// <summary>
    /// Strict on all four sides, so a piece that only touches a shape's edge is clear of it.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;
}
