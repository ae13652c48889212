/*
 * Checks how a sound hub works with the speakers that share its LinkId: how loud it is heard,
 * which actions it passes to them, and when both appear in the static All lists. The tests start
 * an engine, build hubs and speakers through the two helpers at the end, and run a frame before
 * they use them. Cameras and plain players come from GameSoundPlayerTests, so a change to its
 * helpers reaches these tests too.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.app_framework.shell;
using Trov;
using static Trov.GameSoundHub;

namespace Lumora.Tests.game_framework.core.sound;

public class GameSoundHubTests
{
    /// <summary>
    /// The camera stands at 28. The speaker at 30 is 2 away and the one at 0 is 28 away. A hub at
    /// 10 is 18 away, so counting itself changes nothing; a hub at 27 is 1 away and beats the
    /// speakers.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 2f)]
    [InlineData(true, 10f, 2f)]
    [InlineData(true, 27f, 1f)]
    public void A_hub_is_heard_as_loud_as_from_its_nearest_speaker(bool considerSelf, float hubX, float nearestDistance)
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Song", 0.1f, 2f));
        GameSoundPlayerTests.CreateCamera(new Vector2(28f, 0f));
        var hub = CreateHub("Radio", hubX);
        hub.ConsiderSelfForVolumeFactor = considerSelf;
        CreateSpeaker("Radio", 0f);
        CreateSpeaker("Radio", 30f);
        // This speaker stands right at the camera but has another id; if it were counted, the
        // nearest distance would be 0.
        CreateSpeaker("Elsewhere", 28f);
        var reference = GameSoundPlayerTests.CreatePlayer(new Vector2(28f - nearestDistance, 0f));
        t.Frames(1);

        hub.Play("Song", loop: true);
        reference.Play("Song", loop: true);

        // Without this check the comparison below would also pass if both sources were silent.
        Assert.InRange(hub.GetAudioSource().Volume, 0.99f, 1f);
        Assert.Equal(reference.GetAudioSource().Volume, hub.GetAudioSource().Volume, 5);
    }

    [Fact]
    public void A_hub_without_speakers_is_silent_unless_it_counts_itself()
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Song", 0.1f, 2f));
        GameSoundPlayerTests.CreateCamera(Vector2.Zero);
        var hub = CreateHub("Radio", 0f);
        t.Frames(1);

        // No speaker has the hub's id, so there is nothing to be heard from. The hub stands at the
        // camera, so once it counts itself distance takes nothing away and the 0.6 set below
        // arrives whole.
        hub.Play("Song", loop: true);
        Assert.Equal(0f, hub.GetAudioSource().Volume);
        hub.ConsiderSelfForVolumeFactor = true;
        hub.SetVolume(0.6f);
        Assert.Equal(0.6f, hub.GetAudioSource().Volume, 3);
    }

    [Fact]
    public void Linked_speakers_follow_the_hubs_state_from_the_moment_they_link()
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Song", 0.1f, 2f));
        var hub = CreateHub("Radio", 0f);
        var target = hub.SceneObject.AddComponent<TestHubTarget>()!;
        var loaded = CreateSpeaker("Radio", 5f);
        var orphan = CreateSpeaker("Nobody", 5f);
        t.Frames(1);

        // The level links its speakers, then the hub tells them its state.
        loaded.OnPrePostInit();
        // No hub has this speaker's id, so linking must leave it without a target and without
        // actions, and must not log an error.
        orphan.OnPrePostInit();
        hub.OnPostInit();
        hub.Play("Song", loop: true);
        var spawned = CreateSpeaker("Radio", 8f);
        t.Frames(1);
        spawned.OnSpawnDuringGameplay();
        // The second call must not link again: the speaker records a single On, which it gets on
        // linking because the hub is already playing.
        spawned.OnSpawnDuringGameplay();
        hub.Stop();
        loaded.Target!.PerformRemoteClick();

        // The four entries follow the order of the calls: Off on linking, Off from the hub's
        // OnPostInit, On from Play and Off from Stop.
        Assert.Equal([ParameterType.Off, ParameterType.Off, ParameterType.On, ParameterType.Off], loaded.Actions);
        Assert.Equal([ParameterType.On, ParameterType.Off], spawned.Actions);
        Assert.Empty(orphan.Actions);
        Assert.Null(orphan.Target);
        Assert.Equal(1, target.Clicks);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Only_enabled_hubs_and_speakers_are_listed()
    {
        using var t = TestEngine.Create();
        var hub = CreateHub("Radio", 0f);
        var speaker = CreateSpeaker("Radio", 1f);
        t.Frames(1);
        Assert.Same(hub, GameSoundHub.All["Radio"]);
        Assert.Equal([speaker], GameSoundHubSpeakerBase.All["Radio"]);

        // Each is the last one of its id, so the key itself has to go, not just the entry in its
        // list.
        hub.SceneObject.SetActive(false);
        speaker.SceneObject.SetActive(false);

        Assert.False(GameSoundHub.All.ContainsKey("Radio"));
        Assert.False(GameSoundHubSpeakerBase.All.ContainsKey("Radio"));
    }

    private static GameSoundHub CreateHub(string linkId, float x)
    {
        // The build scope stays open until the method returns, so LinkId is already set when it
        // closes.
        using var build = Objects.BeginBuild();
        var hub = GameSoundPlayerTests.Create<GameSoundHub>(new Vector2(x, 0f));
        hub.LinkId = linkId;
        return hub;
    }

    private static TestSpeaker CreateSpeaker(string linkId, float x)
    {
        using var build = Objects.BeginBuild();
        var speakerObject = new SceneObject("Speaker");
        speakerObject.Transform.Position = new Vector3(x, 0f, 0f);
        var speaker = speakerObject.AddComponent<TestSpeaker>()!;
        speaker.LinkId = linkId;
        return speaker;
    }
}
