/*
 * Covers secrets from their ids to the events they set off. SecretFullId joins a location and a
 * number into one text; SecretSystemManager stores the solved ones and announces each new one;
 * components in a scene listen and fire their own event when the secrets they list are solved.
 * Such a component checks at two moments: when a secret is solved during play, and when the level
 * has finished its start, which the tests trigger by calling OnPostInitAction themselves. The
 * solved secrets outlive a scene object, so a visit is played by destroying one component and
 * building another.
 */
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Secrets;

namespace Lumora.Tests.game_framework.persistent_data.secrets;

public sealed class SecretsTests
{
    public static TheoryData<LevelType> UpgradeMapLocations()
    {
        var data = new TheoryData<LevelType>();
        foreach (var sceneName in TrovGameLevelUpgradeMap.Map.Keys)
        {
            // Map keys are scene names, and cutting the prefix leaves the name of the LevelType. A
            // key with no matching member makes the parse throw.
            data.Add(Enum.Parse<LevelType>(sceneName[CoreExtensions.LEVEL_SCENE_PREFIX.Length..]));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(UpgradeMapLocations))]
    public void A_full_id_reads_back_from_its_text_for_every_location_of_the_upgrade_map(LevelType levelType)
    {
        var id = new SecretFullId(12, levelType);

        // Location names contain underscores themselves, as in Park_L40_12, so the text has to be
        // split at the last one.
        Assert.Equal(id, new SecretFullId(id.ToString()));
        Assert.Equal(levelType + "_12", id.ToString());
    }

    /// <summary>
    /// The number decides whether a text reads. An unknown location still reads, as None with its
    /// number, and a leading space or a minus sign is accepted; a missing underscore or a part that
    /// is no number is refused.
    /// </summary>
    [Theory]
    [InlineData("NoSuchPlace_4", true, LevelType.None, 4)]
    [InlineData("StorageUnit_L125_ 7", true, LevelType.StorageUnit_L125, 7)]
    [InlineData("StorageUnit_L125_-1", true, LevelType.StorageUnit_L125, -1)]
    [InlineData("StorageUnit_L125_x", false, LevelType.None, 0)]
    [InlineData("NoUnderscore", false, LevelType.None, 0)]
    [InlineData("", false, LevelType.None, 0)]
    public void A_text_that_does_not_read_is_refused_without_throwing(string text, bool reads, LevelType levelType, int number)
    {
        using var t = TestEngine.Create();
        Assert.Equal(reads, SecretFullId.TryParse(text, out _));

        var id = new SecretFullId(text);

        Assert.Equal((levelType, number), (id.secretLeveType, id.secretId));
        // For a text that does not read, an error is logged and the id stays at None and 0; a text
        // that reads logs nothing.
        Assert.Equal(!reads, t.Errors.Any());
    }

    [Fact]
    public void Solving_a_secret_writes_its_table_once_and_raises_its_event_once_and_forgetting_it_deletes_the_file()
    {
        using var t = TestEngine.Create();
        var raised = new List<(LevelType, int, string)>();
        void OnSolved(LevelType type, SecretData entry) => raised.Add((type, entry.secretId, entry.extraData));
        SecretSystemManager.OnSecretSolvedAction += OnSolved;
        try
        {
            // The first call solves the secret, the second only replaces its extra text, and the
            // third removes a number that was not solved and so must change nothing.
            SecretSystemManager.UpdateSolvedSecret(LevelType.Park_L40, 3, "first", notifyOnResolve: false);
            SecretSystemManager.UpdateSolvedSecret(LevelType.Park_L40, 3, "second", notifyOnResolve: false);
            SecretSystemManager.RemoveSolvedSecret(LevelType.Park_L40, 4);

            var file = Path.Combine(t.DataFolder, "PersistantData", "Levels", "Regular", "GlobalPD", "SECRETS_TABLE_Level_Park_L40_3");
            // One entry with the later text shows that the second call updated the record and
            // added no other.
            Assert.Equal("{\"secretsList\":[{\"secretId\":3,\"extraData\":\"second\"}]}", File.ReadAllText(file));
            // The event was raised by the first call alone, hence the text "first".
            Assert.Equal([(LevelType.Park_L40, 3, "first")], raised);
            Assert.True(SecretSystemManager.CheckIsSolved(LevelType.Park_L40, 3, out var extra));
            Assert.Equal("second", extra);

            SecretSystemManager.RemoveSolvedSecret(LevelType.Park_L40, 3);

            // With its last entry gone the table is deleted, not left behind as an empty list.
            Assert.False(File.Exists(file));
            Assert.False(SecretSystemManager.CheckIsSolved(LevelType.Park_L40, 3, out extra));
            Assert.Null(extra);
        }
        finally
        {
            SecretSystemManager.OnSecretSolvedAction -= OnSolved;
        }
    }

    /// <summary>
    /// The numbers are how often the event fired in each of three steps: solved during play,
    /// visited again, and visited after one secret was forgotten. One time gives 1, 0, 0; otherwise
    /// the second visit fires again, 1, 1, 0.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1, 0, 0 })]
    [InlineData(false, new[] { 1, 1, 0 })]
    public void A_solved_event_fires_when_all_its_secrets_are_solved_once_or_on_every_visit(bool oneTime, int[] firedAfterEachStep)
    {
        using var t = TestEngine.Create();
        var fired = 0;
        var counts = new List<int>();
        // Settings, secrets and listener are in place before the record is restored, and the
        // level's start is left to the caller, so the first check sees a complete component.
        LevelOnSecretSolvedEvent Build(bool wasSolved)
        {
            var obj = new SceneObject("Secret");
            var component = obj.AddComponent<LevelOnSecretSolvedEvent>()!;
            component.IsOneTimeResolved = oneTime;
            component.SecretsToCheckList = [new SecretFullId(1, LevelType.Park_L40), new SecretFullId(2, LevelType.Park_L40)];
            component.onSecretSolvedEvent.AddListener(() => fired++);
            var records = new Dictionary<string, string>();
            // Restores the component as a saved scene would, with its solved state stored as a
            // boolean under its own key.
            PDUtils.AddData(records, new BoolPD { value = wasSolved }, LevelOnSecretSolvedEvent.RECORD_KEY);
            component.SetPersistentData(records, null);
            return component;
        }

        // One solved of two: nothing; the second, solved during play: the event fires.
        var first = Build(wasSolved: false);
        SecretSystemManager.UpdateSolvedSecret(LevelType.Park_L40, 1, null, false);
        LevelManager.CallSafeAction(LevelManager.OnPostInitAction, false);
        Assert.Equal(0, fired);
        // This second secret completes the list, and the event fires at once without another level
        // start.
        SecretSystemManager.UpdateSolvedSecret(LevelType.Park_L40, 2, null, false);
        counts.Add(fired);
        Assert.Contains("true", first.GetPersistentData()[LevelOnSecretSolvedEvent.RECORD_KEY], StringComparison.Ordinal);
        // Destroyed at once, so the old component cannot hear later events and add to the count.
        Objects.DestroyImmediate(first.SceneObject);

        // The next visit, restored as solved; then a visit after one secret was forgotten.
        fired = 0;
        var second = Build(wasSolved: true);
        LevelManager.CallSafeAction(LevelManager.OnPostInitAction, false);
        counts.Add(fired);
        Objects.DestroyImmediate(second.SceneObject);

        fired = 0;
        // Forgetting one of the two secrets makes the list incomplete again, so neither kind fires
        // on the third visit.
        SecretSystemManager.RemoveSolvedSecret(LevelType.Park_L40, 2);
        var third = Build(wasSolved: true);
        LevelManager.CallSafeAction(LevelManager.OnPostInitAction, false);
        counts.Add(fired);
        // A one time component keeps its restored solved state; the other kind drops it when its
        // secrets are no longer all solved.
        Assert.Equal(oneTime, third.WasSolved);

        Assert.Equal(firedAfterEachStep, counts);
    }

    [Fact]
    public void A_guid_based_event_counts_a_secret_only_when_it_was_recorded_with_its_own_guid_and_a_reset_forgets_the_secrets()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Hidden");
        // The object's own scene guid is what the recorded guid is compared with.
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid("guid-a");
        var broadcaster = obj.AddComponent<LevelSecretSolveBroadcaster>()!;
        broadcaster.Secret = new SecretFullId(5, LevelType.Park_L40);
        var secretEvent = obj.AddComponent<LevelOnSecretSolvedEventGuidBased>()!;
        secretEvent.SecretsToCheckList = [broadcaster.Secret];
        var fired = 0;
        secretEvent.onSecretSolvedEvent.AddListener(() => fired++);

        // Recorded for another object it does not count, and recording it again raises no second event.
        broadcaster.BroadcastSolvedSecret("guid-b");
        // The secret is already solved, so this only replaces the recorded guid. With no event
        // raised, the component does not notice until the next level start, where it finds its own
        // guid and fires.
        broadcaster.BroadcastSolvedSecretBasedOnGuid();
        Assert.Equal((0, false), (fired, secretEvent.WasSolved));
        LevelManager.CallSafeAction(LevelManager.OnPostInitAction, false);
        Assert.Equal((1, true), (fired, secretEvent.WasSolved));

        secretEvent.OnResetLevelWithItemData();

        // The reset removes the listed secret from the manager, while the component itself stays
        // marked as solved.
        Assert.False(SecretSystemManager.CheckIsSolved(LevelType.Park_L40, 5, out _));
        Assert.True(secretEvent.WasSolved);
    }

    [Fact]
    public void One_person_playing_every_listed_animation_solves_the_puzzle_once_and_other_animations_do_not_count()
    {
        using var t = TestEngine.Create();
        var listener = new SceneObject("Puzzle").AddComponent<LevelSecretAvatarAnimationSolvedListener>()!;
        listener.SolvingData = ["wave", "jump"];
        var fired = 0;
        listener.onSecretSolvedEvent.AddListener(() => fired++);
        var handler = new SceneObject("Handler").AddComponent<Lumora.Tests.GameFramework.ContextualAnimation.CATargetExtensionMethodsTests.RecordingHandler>()!;
        var person = new SceneObject("Person").AddComponent<Trov.Avatars.LevelCharacter>()!;

        // The repeated "wave" counts once and "sit" is not in the list, so the puzzle is solved at
        // "jump", the fourth step. The last "wave" must not fire it again.
        foreach (var played in new[] { "wave", "wave", "sit", "jump", "wave" })
        {
            handler.OnAnimationBegin(person, new Trov.ContextualAnimation.LevelCAConfig { extraData = played });
        }

        Assert.Equal(1, fired);
        Assert.True(listener.IsSolved);
        // The listener saves its solved state under the same key as LevelOnSecretSolvedEvent.
        Assert.Contains("true", listener.GetPersistentData()[LevelOnSecretSolvedEvent.RECORD_KEY], StringComparison.Ordinal);
    }
}
