using System.Numerics;
using Lumora.Content.Places.Playground;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// Paper toys on the floor in front of the sofa, beside the newspaper, clear of the feet of whoever sits there: a plane
/// that flies off when thrown, a boat, and a napkin that folds into a paper shape, lying a little nearer so that it
/// shows in front of them. They are the playground's craft-table toys, made from the same templates.
/// </summary>
public static class GirlsLivingRoomPaperToys
{
    public const float PLANE_X = -7.45f;
    public const float NAPKIN_X = -7.2f;

    /// <summary>How much nearer than the back of the floor the napkin lies.</summary>
    public const float NAPKIN_NEARER = 0.3f;

    /// <summary>Each toy's template, its scene guid here and its place on the floor (how far in front of its back).</summary>
    public static readonly (string Name, string TemplateGuid, string SceneGuid, float X, float Nearer)[] OnFloor =
    [
        (PlaygroundOrigami.PLANE, PlaygroundOrigami.PLANE_GUID, "54b23f51-5e33-45ee-8b9f-914ed095b899", PLANE_X, 0f),
        (PlaygroundOrigami.BOAT, PlaygroundOrigami.BOAT_GUID, "5e321c4b-2d8a-48f5-b9f8-7b9f59707c70", -6.9f, 0f),
        (PlaygroundOrigami.NAPKIN, PlaygroundOrigami.NAPKIN_GUID, "cfecb8dd-7931-4ab8-90a2-3a90bac0c793", NAPKIN_X, NAPKIN_NEARER),
    ];

    public static void RegisterTemplates() => PlaygroundOrigami.RegisterTemplates();

    public static void Build(float groundTop)
    {
        foreach (var (name, templateGuid, sceneGuid, x, nearer) in OnFloor)
        {
            PlaygroundOrigami.PlaceToy(name, templateGuid, sceneGuid, null, new Vector3(x, groundTop - nearer, 0f));
        }
    }
}
