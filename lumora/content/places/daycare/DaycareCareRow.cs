using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The daycare's far right end, past the puzzle corner: where a grown-up stands to bath a baby, change it and rock its
/// crib, and the infants' play mat a grown-up plays on with the little ones. A person let go on any of them gets its
/// animations.
/// </summary>
public static class DaycareCareRow
{
    public static readonly (string Name, string Guid, Color Color, bool Upright, Action<SceneObject> AddHandler)[] Spots =
    [
        new("Baby Bath Side", "40c083a6-8dd2-42a1-b646-1fef5cfbc7c0", ContentArt.Sky, true, s => s.AddComponent<LevelCABabyBathtubCharacterDropAreaHandler>()),
        new("Changing Table Side", "f6e62925-627a-4937-ac69-353d31c4f24f", ContentArt.Peach, true, s => s.AddComponent<LevelCABabyChangingTableDropAreaHandler>()),
        new("Crib Side", "be3e74f2-2548-459a-8061-2e7baa1cc01c", ContentArt.Lilac, true, s => s.AddComponent<LevelCABabyCribCharacterDropAreaHandler>()),
        new("Infants Play Mat", "d5c1a90e-217c-4f5d-887b-1d0499e3b397", ContentArt.Lemon, false, s => s.AddComponent<LevelCAInfantsPlayMatDropAreaHandler>()),
    ];

    /// <summary>Room for the spots above, a gap apart, and a gap at each end.</summary>
    public const float WIDTH = 10f;
    public const float START = DaycarePuzzleCorner.START + DaycarePuzzleCorner.WIDTH;

    public static float SpotX(int index) => PlaceSpotRow.SpotX(START, index);

    public static void Build(float groundTop) => _ = PlaceSpotRow.Build("daycare", START, groundTop, Spots);
}
