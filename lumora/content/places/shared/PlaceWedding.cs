using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Game.Level.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Places;

/// <summary>
/// A wedding of the places: an aisle that walks whoever is let go on it to its end, two places before the altar where
/// the couple exchange rings and kiss, and the officiant's spot behind them. The mats reach up a little above
/// themselves, so a person let go just over one stands on it.
/// </summary>
public static class PlaceWedding
{
    // How far above a mat a person's feet may be let go and still stand on it.
    private const float REACH = 0.6f;

    /// <summary>Where each part stands (x) and its saved identity; the aisle's x is its middle.</summary>
    public readonly record struct Layout(float AisleX, float AisleWidth, float LeftX, float RightX, float BackX, float SideWidth,
        string AisleGuid, string LeftGuid, string RightGuid, string BackGuid);

    /// <summary>
    /// Builds it on the floor at <paramref name="groundTop"/>; <paramref name="prefix"/> starts the parts' names
    /// (empty for "Aisle", "Altar Left", "Altar Right" and "Altar Back"), <paramref name="key"/> the pictures' keys.
    /// </summary>
    public static void Build(string prefix, string key, Layout layout, float groundTop, LevelCAAlterSideDropAreaHandler.WeddingTheme theme, (Color Aisle, Color Mats, Color Back, Color Petals) colors)
    {
        var walkway = Place(prefix + "Aisle", key, new Vector2(layout.AisleX, groundTop), layout.AisleGuid, layout.AisleWidth, colors.Aisle);
        var walk = walkway.SceneObject.AddComponent<LevelCAAisleDropAreaHandler>()!;
        walk._endOfAisleX = layout.AisleWidth / 2f - 0.4f;
        walk._walkingSpeed = 0.6f;
        walk._particleSystem = Petals(walkway.Transform, key, colors.Petals);

        var left = Place(prefix + "Altar Left", key, new Vector2(layout.LeftX, groundTop), layout.LeftGuid, layout.SideWidth, colors.Mats);
        var right = Place(prefix + "Altar Right", key, new Vector2(layout.RightX, groundTop), layout.RightGuid, layout.SideWidth, colors.Mats);
        var leftSide = left.SceneObject.AddComponent<LevelCAAlterSideDropAreaHandler>()!;
        var rightSide = right.SceneObject.AddComponent<LevelCAAlterSideDropAreaHandler>()!;
        Pair(leftSide, left, rightSide, theme, key, colors.Petals);
        Pair(rightSide, right, leftSide, theme, key, colors.Petals);
        Place(prefix + "Altar Back", key, new Vector2(layout.BackX, groundTop + 0.5f), layout.BackGuid, 1f, colors.Back)
            .SceneObject.AddComponent<LevelCAAlterBackDropAreaHandler>();
    }

    /// <summary>The couple and the guests, each standing at its x in its own hair and shirt colours.</summary>
    public static void People(IEnumerable<(string Name, string Guid, int Id, float X, Color Hair, Color Shirt)> people, float groundTop)
    {
        foreach (var (name, guid, id, x, hair, shirt) in people)
        {
            if (PlacePeople.Person(name, guid, id, new Vector2(x, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
            {
                look.Hair = hair;
                look.Shirt = shirt;
            }
        }
    }

    private static void Pair(LevelCAAlterSideDropAreaHandler side, LevelDropArea area, LevelCAAlterSideDropAreaHandler other, LevelCAAlterSideDropAreaHandler.WeddingTheme theme, string key, Color petals)
    {
        side._otherPerson = other;
        side._dropArea = area;
        side._weddingTheme = theme;
        side._particleSystem = Petals(area.Transform, key, petals);
    }

    // A flat mat on the floor that people let go on stand on.
    private static LevelDropArea Place(string name, string key, Vector2 position, string guid, float width, Color color)
    {
        var pixels = (int)(width * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite(key + "/" + name, pixels, 40, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(pixels, 12f), color, 6f), ContentArt.LARGE_OUTLINE)]);
        var mat = PlaceFurniture.Furniture(name, position, sprite);
        mat.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -15;
        var area = PlaceFurniture.Area<LevelDropArea>(name + " Top", mat, guid, new Vector2(0f, 0.12f - PlaceFurniture.AREA_THICKNESS / 2f + REACH / 2f),
            new Vector2(width, PlaceFurniture.AREA_THICKNESS + REACH));
        area.SetCanConsumeCharacters(true);
        return area;
    }

    // Petals and ring sparkles: a short burst, played on cue.
    private static ParticleEmitter Petals(Transform parent, string key, Color color)
    {
        var holder = new SceneObject("Petals", parent);
        var emitter = holder.AddComponent<ParticleEmitter>()!;
        emitter.Sprite = ContentArt.Sprite(key + "/petal", 20, 20, c => [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(8f, 5f), color))], margin: 2);
        emitter.Main.Looping = false;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.Duration = 0.8f;
        emitter.Main.StartLifetime = 1f;
        emitter.Main.StartSpeed = new MinMaxValue(0.5f, 1.2f);
        emitter.Main.StartSize = new MinMaxValue(0.08f, 0.16f);
        emitter.Emission.RateOverTime = 30f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }
}
