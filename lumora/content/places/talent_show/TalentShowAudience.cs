/*
 * Builds the audience stand, its five fans and the filter that decides which of them are present.
 * Build makes the stand first, then the drop area on top of it, because each fan is attached to
 * that area. The cheer animations belong to the area, not to the fans. The filter comes last, as
 * it needs the finished list of people, and it is returned to the caller.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// Left of the spotlight, a low audience stand with five fans on it. Only two to four of them come on a visit, the
/// same ones for an hour, and whoever came is already clapping or cheering on arrival.
/// </summary>
public static class TalentShowAudience
{
    public const float LEFT_X = -17.5f;
    public const float STAND_X = -14.9f;
    public const float STAND_WIDTH = 4.4f;
    public const float STAND_HEIGHT = 0.3f;
    public const float FAN_SPACING = 0.85f;
    public const int MIN_FANS = 2;
    public const int MAX_FANS = 4;
    public const int INTERVAL_SECONDS = 3600;
    public const string STAND = "Audience Stand";
    public const string STAND_GUID = "3f0c2a77-5d61-4b8e-9a1c-6e2f4b7d9c10";
    public const string FILTER_GUID = "8a6e41d2-0b93-4c57-bf28-1d7c95e3a604";
    public const string FOLDER = "Audience";
    public static readonly string[] Cheers = ["Applause", "Cheering", "Clapping_2"];

    /// <summary>
    /// Row order sets both the place on the stand, from left to right, and the order in the
    /// filter's list. FanX centres the row by its length: a sixth fan would put the outer ones
    /// 2.125 from the middle, just inside the stand's half width of 2.2, and a seventh would not
    /// fit.
    /// </summary>
    public static readonly (string Name, string Guid, int Id, Color Hair, Color Shirt)[] Fans =
    [
        ("Pia", "b1f3c6a2-7e48-4d09-8c5b-2a9e6d1f7034", 251_840, ContentArt.Coral, ContentArt.Sky),
        ("Oli", "c72d9e15-3a6b-4f80-9d21-5b8c4e7a9f16", 251_841, ContentArt.Ink, ContentArt.Lemon),
        ("Nell", "d83eaf26-4b7c-4091-ae32-6c9d5f8b0a27", 251_842, ContentArt.Lemon, ContentArt.Berry),
        ("Kai", "e94fb037-5c8d-41a2-bf43-7dae6a9c1b38", 251_843, ContentArt.Cocoa, ContentArt.Leaf),
        ("Suki", "f05ac148-6d9e-42b3-8054-8ebf7bad2c49", 251_844, ContentArt.Berry, ContentArt.Teal),
    ];

    private const int STAND_ORDER = -20;

    /// <summary>
    /// Counts from the middle of the row: with five fans index 2 stands at STAND_X, index 0 at
    /// -14.9 - 1.7 = -16.6 and index 4 at -13.2.
    /// </summary>
    public static float FanX(int index) => STAND_X + ((index - ((Fans.Length - 1) / 2f)) * FAN_SPACING);

    public static LevelCharactersFilter Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var stand = PlaceFurniture.Furniture(STAND, new Vector2(STAND_X, groundTop), PlaceFurniture.StandingSprite("talentshow/audience-stand", 450, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(446f, 30f), ContentArt.Berry.Darken(0.2f), 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(420f, 6f), ContentArt.Berry.Lighten(0.2f), 3f) with { OutlineWidth = 0f },
        ]));
        stand.GetComponent<TrovSortingGroup>()!.SortingOrder = STAND_ORDER;
        // Half the thickness is taken off so that the area's upper edge, rather than its middle,
        // meets the top of the stand, where the fans' feet are.
        var area = PlaceFurniture.Area<LevelDropArea>(STAND + " Top", stand, STAND_GUID, new Vector2(0f, STAND_HEIGHT - (PlaceFurniture.AREA_THICKNESS / 2f)), new Vector2(STAND_WIDTH, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        // The area itself is a thin strip, so a shape 2.2 tall over the stand takes people let go
        // above it.
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(area.SceneObject, new Vector2(STAND_WIDTH, 2.2f));
        area.SceneObject.AddComponent<LevelCADropActionAreaHandlerWithData>().Data = new LevelCAItemHandlerData
        {
            Name = "AudienceCheers",
            FolderName = FOLDER,
            Configs = [.. Cheers.Select(name => new LevelCAConfig(name, 5))],
        };

        var people = new List<LevelCharacter?>();
        for (var i = 0; i < Fans.Length; i++)
        {
            var (name, guid, id, hair, shirt) = Fans[i];
            var fan = PlacePeople.Person(name, guid, id, new Vector2(FanX(i), groundTop + STAND_HEIGHT));
            // A fan that could not be made, or got no look, skips this whole block, including the
            // attachment to the stand.
            if (fan?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
            {
                look.Hair = hair;
                look.Shirt = shirt;
                // The fan was placed in scene coordinates, so the pose must be kept; read as an
                // offset from the stand, Pia's -16.6 would land her near -31.5.
                fan.Transform.SetParent(area.Transform, keepWorldPose: true);
                fan.SceneObject.AddComponent<LevelCharacterPostFilterCADropAreaSyncHandler>();
            }

            // Added even when null, so the list keeps one entry per row of Fans.
            people.Add(fan);
        }

        var obj = new SceneObject("Audience Filter");
        obj.AddComponent<PDSceneObject>().SetSceneGuid(FILTER_GUID);
        var filter = obj.AddComponent<LevelCharactersFilter>();
        filter._interval = INTERVAL_SECONDS;
        filter._minCount = MIN_FANS;
        filter._maxCount = MAX_FANS;
        filter._characters = [.. people];
        return filter;
    }
}
