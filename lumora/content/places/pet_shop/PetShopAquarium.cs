using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places.PetShop;

/// <summary>An aquarium on a stand with a fish in it; turning happy or angry, the fish swims to the middle of its water.</summary>
public static class PetShopAquarium
{
    public const float X = -3.2f;
    public const float STAND_HEIGHT = 0.9f;
    public const float WIDTH = 2.2f;
    public const float HEIGHT = 1.3f;
    public const string WATER_GUID = "0de4cf6a-8b9c-4ddb-9ef5-d09bbcd35e08";
    public const string FISH_GUID = "1ef5d07b-9cad-4eec-8f06-e1acbde46f19";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var sprite = PlaceFurniture.StandingSprite("petshop/aquarium", 230, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(200f, 90f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 155f), new Vector2(226f, 136f), ContentArt.Sky.Lighten(0.2f).WithAlpha(0.6f), 14f) with { OutlineWidth = 3f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 60f, bottom - 96f), new Vector2(40f, 12f), ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 70f, bottom - 92f), new Vector2(c.X + 76f, bottom - 150f), 5f, ContentArt.Leaf)),
        ]);
        var tank = PlaceFurniture.Furniture("Aquarium", new Vector2(X, groundTop), sprite);
        var water = PlaceFurniture.Area<LevelDropArea>("Aquarium Water", tank, WATER_GUID, new Vector2(0f, STAND_HEIGHT + 0.1f), new Vector2(WIDTH, PlaceFurniture.AREA_THICKNESS));
        water.SceneObject.AddComponent<LevelLabelHandler>()!.Label = LevelCAFishHandler.AQUARIUM_LABEL;

        // The fish swims off-centre, so that a happy turn shows.
        if (PetShopAnimals.Animal(SpineType.Fish, Vector2.Zero, FISH_GUID, water.Transform) is { } fish)
        {
            fish.Transform.LocalPosition = new Vector3(-0.6f, 0.15f, 0f);
            PetMenuPictures.RegisterFor(fish.SceneObject);
        }
    }
}
