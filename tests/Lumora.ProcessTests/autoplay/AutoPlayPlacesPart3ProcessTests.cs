namespace Lumora.ProcessTests.autoplay;

/// <summary>Share 3 of the places, each played by itself headless; the shares run side by side.</summary>
public sealed class AutoPlayPlacesPart3ProcessTests
{
    public static TheoryData<string> Places() => AutoPlayRun.Places(3, AutoPlayPlaces.PARTS);

    [Theory]
    [MemberData(nameof(Places))]
    public void The_place_plays_through_by_itself_without_an_error(string place) => AutoPlayPlaces.PlaysThrough(place);
}
