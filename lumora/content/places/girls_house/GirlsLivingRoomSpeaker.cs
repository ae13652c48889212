/*
 * Draws a small speaker and sets it on the floor as one of the room's loose things, made by the
 * same helper as the table's. Build opens no build scope, so the scene calls it inside one.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>A little speaker by the radio: tapped, it plays music; given to someone, they listen, tap it or dance to it.</summary>
public static class GirlsLivingRoomSpeaker
{
    public const string NAME = "Little Speaker";
    public const string GUID = "4d7b2e9f-1a53-4c86-b0e4-8f2c6a1d9e37";
    public const float X = 40.6f;

    public static void Build(float groundTop)
    {
        var sprite = PlaceFurniture.StandingSprite("living_room/little-speaker", 40, 48, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(28f, 30f), ContentArt.Ink, 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 15f), 7f, ContentArt.Slate)),
        ]);
        var speaker = GirlsLivingRoomTable.Thing(NAME, GUID, new Vector2(X, groundTop), sprite, 0.36f, 0.36f);
        // The item handler plays through the sound maker that the mall shelves' helper returns for
        // this same object.
        speaker.AddComponent<LevelCASpeakerItemHandler>()!._soundMaker = MallMusicAndBathShelves.Speaker(speaker);
    }
}
