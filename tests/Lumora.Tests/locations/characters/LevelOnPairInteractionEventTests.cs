/*
 * Checks when a pair event lets go of its main character. The builder places three people and
 * gives the event two of their IDs; the test then destroys the uninvolved one and the main one in
 * turn, reading MainAvatar after each.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.locations.characters;

public sealed class LevelOnPairInteractionEventTests
{
    private const int MAIN_ID = 250_950;
    private const int PAIR_ID = 250_951;
    private const int OTHER_ID = 250_952;

    [Fact]
    public void Only_the_main_character_going_away_ends_the_pairing_another_leaves_it()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            PlaceClothes.Register();
            // Each person carries the area others are let go on for pair actions.
            foreach (var (name, id, x) in new[] { ("Main", MAIN_ID, -3f), ("Pair", PAIR_ID, 0f), ("Other", OTHER_ID, 3f) })
            {
                // The last two digits of the ID (50, 51, 52) finish the GUID, which keeps the
                // three people distinct.
                var person = PlacePeople.Person(name, $"fa1e0000-0000-4000-8000-0000000000{id % 100:D2}", id, new Vector2(x, LevelTestScene.FLOOR_TOP))!;
                FixtureRoom.Shaped(name + " Pair Area", new Vector2(x, LevelTestScene.FLOOR_TOP + 1f), new Vector2(1f, 2f), person.SceneObject).AddComponent<LevelDropActionArea>();
            }

            var obj = new SceneObject("Pair Event");
            obj.AddComponent<PDSceneObject>().SetSceneGuid("fa1e0000-0000-4000-8000-000000000004");
            var pair = obj.AddComponent<LevelOnPairInteractionEvent>();
            pair._mainAvatarID = MAIN_ID;
            pair._pairAvatarID = PAIR_ID;
        });
        var pairing = Objects.FindFirst<LevelOnPairInteractionEvent>()!;
        var main = LevelCharacter.List.Single(c => c.ID == MAIN_ID);
        // The builder set IDs alone, so the event must have found the character itself.
        Assert.Same(main, pairing.MainAvatar);

        // The uninvolved character has to go first: once the main one has left, MainAvatar is null
        // and could no longer show that others are ignored.
        LevelUtils.DestroyLevelItem(LevelCharacter.List.Single(c => c.ID == OTHER_ID), shouldAddRestoreData: false);
        scene.Test.Frames(2);
        Assert.Same(main, pairing.MainAvatar);

        LevelUtils.DestroyLevelItem(main, shouldAddRestoreData: false);
        // Gives the removal two frames to take effect and reach the event before it is read.
        scene.Test.Frames(2);
        Assert.Null(pairing.MainAvatar);
        Assert.Empty(scene.Test.Errors);
    }
}
