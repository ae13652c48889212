/*
 * Plays the wall puzzles of the girls' room in one run, with taps aimed at world positions. The
 * pictures come first and are judged by a rise in the bouquet count, then the penguins by whether
 * the star object can be found.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsRoomWallPuzzlesTests
{
    [Fact]
    public void Straightening_the_three_pictures_drops_a_bouquet_and_turning_the_penguins_one_way_shows_the_star()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME));
        game.Seconds(0.5f);
        // Counted beforehand, so the later check holds whatever number of bouquets the room starts
        // with.
        var bouquets = Objects.FindAll<LevelItem>().Count(i => i.Name.Contains("Bouquet", StringComparison.Ordinal));

        for (var i = 0; i < GirlsRoomWallPuzzles.PictureXs.Length; i++)
        {
            // Object names count from one, so i = 0 finds "Askew Picture 1".
            var picture = Objects.Find($"Askew Picture {i + 1}")!;
            game.TapAt(picture.Transform.Position);
            game.Seconds(0.7f);
            game.TapAt(picture.Transform.Position);
            game.Seconds(0.5f);
            Assert.True(LevelRotatingPicture.IsStraight(picture.Transform.LocalEulerAngles.Z), picture.Name);
        }

        Assert.Equal(bouquets + 1, Objects.FindAll<LevelItem>().Count(i => i.Name.Contains("Bouquet", StringComparison.Ordinal)));

        // The penguins face right, left, right: turning the outer two round leaves all three looking left.
        game.TapAt(Objects.Find("Penguin 1")!.Transform.Position + new Vector3(0f, 0.3f, 0f));
        // After one turn they face left, left, right, so the star must still be absent.
        Assert.Null(Objects.Find("Penguin Star"));
        game.TapAt(Objects.Find("Penguin 3")!.Transform.Position + new Vector3(0f, 0.3f, 0f));
        Assert.NotNull(Objects.Find("Penguin Star"));
        Assert.Empty(game.Errors);
    }
}
