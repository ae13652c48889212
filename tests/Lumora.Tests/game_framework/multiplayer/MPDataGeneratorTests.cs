/*
 * Pins down how seeds, prefixes, counters and owners turn into random numbers and GUIDs.
 * MPDataGeneratorHelper hands out the next seed and prefix on the sending side; MPDataGenerator
 * draws from them, choosing the generator by the owner set for the frame or by an active one-call
 * handle. Both keep static state, so the exact values expected here hold only if a test starts
 * with fresh counters, and the order of calls within a test matters.
 */
using Engine;
using Trov.Multiplayer;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>Seeded generators: equal seeds draw alike on every device, and the prefixes and counters that name GUIDs.</summary>
public sealed class MPDataGeneratorTests : IDisposable
{
    private readonly TestEngine _t = TestEngine.Create();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Equal_seeds_give_equal_draws_and_guids_and_a_different_seed_does_not()
    {
        var first = Draw(seed: 10_000_007);
        var second = Draw(seed: 10_000_007);
        var other = Draw(seed: 10_000_008);

        Assert.Equal(first.Numbers, second.Numbers);
        Assert.Equal(first.Guids, second.Guids);
        Assert.NotEqual(first.Numbers, other.Numbers);
        // The parts are P and the owner 2, the prefix 0_1_5_ given to Init, then a counter that
        // starts at 1.
        Assert.Equal(["P2_0_1_5_1", "P2_0_1_5_2"], first.Guids);
    }

    [Fact]
    public void Outside_a_session_a_new_guid_is_a_fresh_system_one_each_time_and_nothing_is_logged()
    {
        var guids = Enumerable.Range(0, 3).Select(_ => MPUtils.CreateGUID()).ToList();

        Assert.Equal(3, guids.Distinct().Count());
        // Format D is the hyphenated form without braces.
        Assert.All(guids, guid => Assert.True(Guid.TryParseExact(guid, "D", out _), guid));
        Assert.Empty(_t.Errors);
    }

    [Fact]
    public void The_generator_is_our_own_and_stays_in_its_ranges()
    {
        var random = new MPRandomGenerator(42);
        Assert.Equal(new MPRandomGenerator(42).NextUInt(), random.NextUInt());
        for (var i = 0; i < 10_000; i++)
        {
            // The upper bound is excluded: Next(-3, 4) gives -3 to 3.
            Assert.InRange(random.Next(-3, 4), -3, 3);
            Assert.InRange(random.NextDouble(), 0.0, 0.9999999999);
        }

        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(5, random.Next(5, 5));
        var guid = MPUtils.CreateGUIDFromRandom(new MPRandomGenerator(1));
        Assert.Equal(guid, MPUtils.CreateGUIDFromRandom(new MPRandomGenerator(1)));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", guid);
    }

    [Fact]
    public void Frame_prefixes_are_kept_until_a_guid_was_drawn_and_one_call_prefixes_never_are()
    {
        Assert.Equal("0_0_1_", MPDataGeneratorHelper.GetNextGuidPrefixForGuidGenerator());
        // Asking again without a GUID drawn in between gives the same number; only the clear below
        // moves it on to 2.
        Assert.Equal("0_0_1_", MPDataGeneratorHelper.GetNextGuidPrefixForGuidGenerator());
        MPDataGeneratorHelper.ClearCurrentNextGuidPrefix();
        Assert.Equal("0_0_2_", MPDataGeneratorHelper.GetNextGuidPrefixForGuidGenerator());

        var data = MPDataGeneratorHelper.GetNextOneCallGeneratorData(true, true);
        Assert.Equal("0_0_OC1_", data.guidPrefix);
        // One-call prefixes count on with each request and have a counter of their own, so the
        // frame number 2 does not show here.
        Assert.Equal("0_0_OC2_", MPDataGeneratorHelper.GetNextOneCallGeneratorData(true, true).guidPrefix);
        Assert.Equal(1, data.seed);
    }

    [Fact]
    public void A_guid_without_owner_comes_from_the_global_generator_and_a_message_prefix_restarts_a_senders_counter()
    {
        MPDataGenerator.Init([2], 7, "9_");
        // No owner is set yet, so the name has player 0: P0_, the prefix 9_ and counter 1.
        Assert.Equal("P0_9_1", MPDataGenerator.GetNextGUID());
        Assert.Contains(_t.Logged, e => e.Message == "Using global guid generator.");

        MPDataGenerator.SetGuidPrefixForPlayer(2, "0_2_5_");
        MPOwnership.SetOwnerForThisFrameWithoutGameObject(2);
        Assert.Equal("0_2_5_1", MPDataGenerator.GetNextGUID());
        // Setting the same prefix again keeps the counter, giving 2 next; only a different prefix
        // starts again at 1.
        MPDataGenerator.SetGuidPrefixForPlayer(2, "0_2_5_");
        Assert.Equal("0_2_5_2", MPDataGenerator.GetNextGUID());
        MPDataGenerator.SetGuidPrefixForPlayer(2, "0_2_6_");
        Assert.Equal("0_2_6_1", MPDataGenerator.GetNextGUID());
    }

    [Fact]
    public void A_handle_keeps_its_sequences_and_one_without_prefix_leaves_the_active_guid_generator()
    {
        // Has a seed but no guidPrefix, so it brings a random generator only; activating it logs
        // the missing GUID generator as an error.
        var handle = new MPDataGeneratorHandle(new MPOneCallGeneratorData { seed = 5 });
        MPDataGenerator.SetActiveOneCallHandle(handle);
        var a = MPDataGenerator.GetNextInt(0, 1_000_000);
        // Activating the handle again goes on with its sequence: b is the second draw of seed 5,
        // not a repeat of the first.
        MPDataGenerator.SetActiveOneCallHandle(handle);
        var b = MPDataGenerator.GetNextInt(0, 1_000_000);
        MPDataGenerator.ClearOneCallGenerator();

        var fresh = new MPRandomGenerator(5);
        Assert.Equal([fresh.Next(0, 1_000_000), fresh.Next(0, 1_000_000)], new[] { a, b });
        Assert.Contains(_t.Errors, e => e.Message == "generator is null!");
    }

    [Fact]
    public void The_seed_counter_wraps_within_the_players_range()
    {
        // Seeds start at 1, so this uses up 1 to 9,999,998; the next is the last of the range, and
        // the one after wraps to 1, not 0.
        for (var i = 0; i < 9_999_998; i++)
        {
            MPDataGeneratorHelper.GetNextSeedForRandomGenerator();
        }

        Assert.Equal(9_999_999, MPDataGeneratorHelper.GetNextSeedForRandomGenerator());
        Assert.Equal(1, MPDataGeneratorHelper.GetNextSeedForRandomGenerator());
    }

    /// <summary>
    /// Clears the generators first, so that a second run with the same seed starts over instead of
    /// continuing the first. The owner is set after Init and must be one of its players.
    /// </summary>
    private static (List<int> Numbers, List<string> Guids) Draw(int seed)
    {
        MPDataGenerator.ClearAllGenerators();
        MPDataGenerator.Init([1, 2], seed, "0_1_5_");
        MPOwnership.SetOwnerForThisFrameWithoutGameObject(2);
        var numbers = Enumerable.Range(0, 20).Select(_ => MPDataGenerator.GetNextInt(0, 1000)).ToList();
        var guids = new List<string> { MPDataGenerator.GetNextGUID(), MPDataGenerator.GetNextGUID() };
        return (numbers, guids);
    }
}
