/*
 * Builds the storage unit, its door and the arrow that can point at it. Add first makes the
 * building and door through WorldMapScene, then hangs an indicator object over the building with
 * the arrow as its child. The returned WorldBuildingStorageUnitIndicator holds both the arrow and
 * the building, and the arrow starts hidden, so showing it is left to that component or its
 * caller.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;
using Trov.World.Buildings;

namespace Lumora.Content.World;

/// <summary>
/// The storage unit at the map's left end: a grey store with two roll doors and a box on its sign; after a reset took
/// things into it, a lemon arrow over it points there until it is entered.
/// </summary>
public static class WorldMapStorageUnit
{
    public const float X = -60.6f;
    public const string INDICATOR_NAME = "Storage Unit Indicator";

    public static WorldBuildingStorageUnitIndicator Add(float groundTop)
    {
        // The right-hand roll door is only painted here, as the last shape. The left one is a
        // separate object added below, so the wall is left bare at its place.
        var sprite = ContentArt.Sprite("world/storage-unit", 320, 250, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 25f), new Vector2(310f, 190f), ContentArt.Slate.Lighten(0.5f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -82f), new Vector2(150f, 46f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -82f), new Vector2(50f, 30f), ContentArt.Sand, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(80f, 50f), new Vector2(100f, 120f), ContentArt.Slate.Lighten(0.25f), 8f)),
        ]);
        // 1.25 is half the height of 2.5, which sets the base on groundTop.
        var building = WorldMapScene.Building("Storage Unit", WorldBuildingType.StorageUnit_T1Z4, LevelType.StorageUnit_L125, new Vector2(X, groundTop + 1.25f), sprite, new Vector2(3.2f, 2.5f));
        var door = ContentArt.Sprite("world/storage-unit-door", 100, 120, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 120f), ContentArt.Slate.Lighten(0.25f), 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c + new Vector2(0f, -20f), new Vector2(84f, 4f), ContentArt.Slate, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(84f, 4f), ContentArt.Slate, 2f) with { OutlineWidth = 0f },
        ]);
        // The door's centre at -0.6 and its height of 1.2 put its foot at -1.2, just above the
        // building's base at -1.25.
        WorldMapScene.Door(building, "Door", LevelType.StorageUnit_L125, new Vector2(-0.8f, -0.6f), door, new Vector2(1f, 1.2f));

        var indicator = new SceneObject(INDICATOR_NAME, building.Transform);
        // Two units above the building's centre. The arrow's tip is 46 pixels below its own
        // centre, so it ends near 1.54, clear of the sign's top at about 1.05.
        indicator.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var arrow = PlaceSetting.Place("Storage Unit Arrow", Vector3.Zero, 40, ContentArt.Sprite("world/storage-unit-arrow", 90, 100, c =>
            [ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-22f, -44f), c + new Vector2(22f, -44f), c + new Vector2(22f, 0f), c + new Vector2(42f, 0f), c + new Vector2(0f, 46f), c + new Vector2(-42f, 0f), c + new Vector2(-22f, 0f)], ContentArt.Lemon, 8f), ContentArt.LARGE_OUTLINE)]));
        // Passing false keeps the local position of zero, so the arrow lands on the indicator and
        // not at the map's origin.
        arrow.Transform.SetParent(indicator.Transform, false);
        // This scope lasts until the method returns, so both fields are assigned and the arrow is
        // hidden before it closes.
        using var build = Objects.BeginBuild();
        var handler = indicator.AddComponent<WorldBuildingStorageUnitIndicator>();
        // The view is the child and not the indicator itself: hiding it leaves the object that
        // carries the handler active.
        handler._view = arrow.SceneObject;
        handler._building = building;
        arrow.SceneObject.SetActive(false);
        return handler;
    }
}
