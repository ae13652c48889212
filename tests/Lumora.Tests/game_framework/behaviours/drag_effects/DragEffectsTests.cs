/*
 * Checks the particles and sounds that go with dragging an item, using the vacuum and the paper of
 * a writing table placed in a trial room. Load builds the room, opens it and sets up the sounds
 * the tests need. Two tests drag with a simulated finger and look at the effects during and after
 * the drag; the third calls the sound handler directly.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Level;

namespace Lumora.Tests.game_framework.behaviours.drag_effects;

public sealed class DragEffectsTests
{
    private const string TRIAL = "DragEffectsTrial";
    private const float TABLE_X = ModernHouseScene.FURNITURE_X + 1f;

    [Fact]
    public void A_carried_vacuum_hums_and_dusts_until_it_is_let_go()
    {
        using var t = Load();
        var vacuum = Item(GirlsLivingRoomWritingTable.VACUUM);
        var dust = vacuum.GetComponent<LevelParticleSystemOnDragItemHandler>()!.GetParticleSystem()!;
        var hum = vacuum.GetComponent<GameSoundPlayer>()!;
        var finger = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(vacuum));

        t.Backend.PointerDown(finger);
        t.Frames();
        // The finger is in screen coordinates, so this offset is in screen units, not in the world
        // units used to place the table.
        t.Backend.PointerMove(finger + new Vector2(40f, -40f));
        t.Frames(20);
        Assert.True(vacuum.IsDragging);
        Assert.True(dust.Emitting && dust.Emission.Enabled);
        Assert.True(dust.Count > 0);
        Assert.True(hum.IsPlaying());
        Assert.True(hum.GetAudioSource().Loop);
        Assert.Equal(GirlsLivingRoomWritingTable.VACUUM_SOUND, hum.GetAudioSource().Clip!.Name);

        t.Backend.PointerUp();
        t.Frames(2);
        // Only the emission has to be off by now; particles already in the air are not counted.
        Assert.False(dust.Emission.Enabled);
        Assert.False(hum.IsPlaying());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The first interval is 0.5 seconds. A drag of 12 frames ends inside it and must stay silent,
    /// while one of 60 frames outlasts it and must have started the sound.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(60, true)]
    public void A_repeated_drag_sound_waits_its_first_interval(int dragFrames, bool sounds)
    {
        using var t = Load();
        var paper = Item(GirlsLivingRoomWritingTable.PAPER);
        var player = paper.SceneObject.AddComponent<GameSoundPlayer>();
        var sound = paper.SceneObject.AddComponent<LevelSoundOnDragItemHandler>();
        sound._soundPlayer = player;
        sound._soundName = GirlsLivingRoomWritingTable.DRAWING_SOUND;
        sound._firstInterval = 0.5f;
        sound._interval = 0.3f;
        var finger = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(paper));

        t.Backend.PointerDown(finger);
        t.Frames();
        t.Backend.PointerMove(finger + new Vector2(30f, -30f));
        t.Frames(dragFrames);
        Assert.True(paper.IsDragging);
        t.Backend.PointerUp();
        // These further frames would let a wait that outlived the drag run out, so the short case
        // also shows that letting go cancels it.
        t.Frames(60);

        // The player was added bare, so a clip on its source means that the handler started a
        // sound at some point.
        Assert.Equal(sounds, player.GetAudioSource().Clip is not null);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The handler gets a looping sound but no _soundPlayer, and StartSound is called without any
    /// drag. The logged error must contain the handler's own message constant.
    /// </summary>
    [Fact]
    public void A_looping_drag_sound_without_a_player_is_logged_and_silent()
    {
        using var t = Load();
        var paper = Item(GirlsLivingRoomWritingTable.PAPER);
        var sound = paper.SceneObject.AddComponent<LevelSoundOnDragItemHandler>();
        sound._soundName = GirlsLivingRoomWritingTable.DRAWING_SOUND;
        sound._loop = true;

        sound.StartSound();

        Assert.Contains(t.Errors, e => e.Message.Contains(LevelSoundOnDragItemHandler.NO_PLAYER_FOR_LOOP_ERROR, StringComparison.Ordinal));
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            GirlsLivingRoomWritingTable.Build(new Vector2(TABLE_X, ParkScene.GROUND_TOP));
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        TestSoundManager.Create((GirlsLivingRoomWritingTable.VACUUM_SOUND, 0.1f, 0.5f), (GirlsLivingRoomWritingTable.DRAWING_SOUND, 0.1f, 0.2f),
            (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.1f));
        t.Frames(2);
        return t;
    }
}
