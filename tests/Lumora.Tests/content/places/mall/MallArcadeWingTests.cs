using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The arcade's right wing: the air-hockey table and the salon corner, played through the pointer.</summary>
public sealed class MallArcadeWingTests
{
    [Fact]
    public void Two_players_holding_strikers_at_the_table_strike_the_puck_to_each_other_and_it_stops_at_the_rail()
    {
        using var t = Load(MallArcadeAirHockey.TABLE_X);
        var lena = Near(MallArcadeGames.FIRST_PLAYER, MallArcadeAirHockey.LEFT_SIDE_X - 1.2f);
        var sami = Near(MallArcadeGames.SECOND_PLAYER, MallArcadeAirHockey.RIGHT_SIDE_X + 1.2f);
        var left = Objects.Find("Left Hockey Side Top")!.GetComponent<LevelCAAirHockeyPlayerDropAreaHandler>()!;
        var right = Objects.Find("Right Hockey Side Top")!.GetComponent<LevelCAAirHockeyPlayerDropAreaHandler>()!;
        var puck = Item(MallArcadeAirHockey.PUCK_NAME);
        var field = Objects.FindFirst<LevelHockeyDropArea>()!;

        // Without a striker in hand the table offers nothing.
        StepOn(t, lena, MallArcadeAirHockey.LEFT_SIDE_X);
        Assert.Same(left.Transform, lena.Transform.Parent);
        Assert.DoesNotContain(left, lena.CAHandlers);

        // Each given a striker and let go on a side, the table's moves are theirs.
        DropOnHand(t, Item(MallArcadeAirHockey.LEFT_STRIKER_NAME), lena, AvatarHandType.LeftHand);
        StepOn(t, lena, MallArcadeAirHockey.LEFT_SIDE_X);
        DropOnHand(t, Item(MallArcadeAirHockey.RIGHT_STRIKER_NAME), sami, AvatarHandType.LeftHand);
        StepOn(t, sami, MallArcadeAirHockey.RIGHT_SIDE_X);
        Assert.True(RunUntil(t, () => lena.CAHandlers.Contains(left) && sami.CAHandlers.Contains(right), 120));
        Assert.True(sami.IsFlipped, "the right-hand player faces the table");

        Strike(t, lena, left);
        Assert.Equal(MallArcadeAirHockey.TABLE_X + MallArcadeAirHockey.PUCK_REACH, puck.Transform.Position.X, 2);
        Strike(t, sami, right);
        Assert.Equal(MallArcadeAirHockey.TABLE_X - MallArcadeAirHockey.PUCK_REACH, puck.Transform.Position.X, 2);
        Assert.Same(field.Transform, puck.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    private static void StepOn(TestEngine t, LevelCharacter person, float x) =>
        DragAndRelease(t, person, () => new Vector2(x, MallArcadeScene.GROUND_TOP + 0.2f), grabHeight: 1f);

    private static void Strike(TestEngine t, LevelCharacter player, LevelCAAirHockeyPlayerDropAreaHandler side)
    {
        player.PlayContextualAnimation(side, side.GetAnimations().First(c => c.name == "Attack"));
        t.Frames(60);
    }

    private static LevelCharacter Near(string name, float x)
    {
        var person = Person(name);
        person.Transform.Position = new Vector3(x, MallArcadeScene.GROUND_TOP, 0f);
        return person;
    }

    private static TestEngine Load(float focusX)
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(MallArcadeScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(focusX);
        t.Frames(30);
        return t;
    }
}
