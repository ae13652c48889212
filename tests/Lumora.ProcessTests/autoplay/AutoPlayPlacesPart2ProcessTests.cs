namespace Lumora.ProcessTests.autoplay;

/// <summary>Share 2 of the places, each played by itself headless; the shares run side by side.</summary>
public sealed class AutoPlayPlacesPart2ProcessTests
{
    public static TheoryData<string> Places() => AutoPlayRun.Places(2, AutoPlayPlaces.PARTS);

    [Theory]
    [MemberData(nameof(Places))]
    public void The_place_plays_through_by_itself_without_an_error(string place) => AutoPlayPlaces.PlaysThrough(place);
}
