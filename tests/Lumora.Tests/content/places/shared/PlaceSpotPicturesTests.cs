/*
 * Checks that PlaceSpotPictures has a picture for each spot name in the rows of six places. Rows
 * supplies a label and the spot names per place, and the test runs once for each pair.
 */
using Lumora.Content.Places;

namespace Lumora.Tests.content.places.shared;

/// <summary>Every spot of every row shows a picture of its own, not the plain panel a child cannot tell apart.</summary>
public sealed class PlaceSpotPicturesTests
{
    public static TheoryData<string, string[]> Rows => new()
    {
        { "mall", Names(Lumora.Content.Places.Mall.MallShowRow.Spots) },
        { "school", Names(Lumora.Content.Places.School.SchoolHallwayExercise.Spots) },
        { "daycare", Names(Lumora.Content.Places.Daycare.DaycareCareRow.Spots) },
        { "park", Names(Lumora.Content.Places.Park.ParkWeddingPath.Spots) },
        { "beach", Names(Lumora.Content.Places.Beach.BeachDeckRow.Spots) },
        { "pet shop", Names(Lumora.Content.Places.PetShop.PetShopVisitRow.Spots) },
    };

    /// <summary>
    /// The label serves only the failure message, which lists just the names without a picture, so
    /// one run reports them all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_spot_of_the_row_has_its_own_picture(string row, string[] spots) =>
        Assert.True(spots.All(PlaceSpotPictures.Has), $"{row}: plain panels for {string.Join(", ", spots.Where(s => !PlaceSpotPictures.Has(s)))}");

    /// <summary>
    /// Generic in the colour element because only Name is read, so rows with different colour types
    /// fit.
    /// </summary>
    private static string[] Names<T>(IEnumerable<(string Name, string Guid, T Color, bool Upright, Action<Engine.SceneObject> AddHandler)> spots) =>
        [.. spots.Select(s => s.Name)];
}
