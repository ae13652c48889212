/*
 * The speaker is driven only by taps at the place where it is drawn, and each result is read from
 * the item itself: its on state, the sprite its view shows and what its sound player is doing. The
 * second tap repeats the first and must undo all of it.
 */
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Sound;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The little speaker by the radio: a tap plays its music and lights it up, the next tap stops it.</summary>
public sealed class GirlsLivingRoomSpeakerTests
{
    [Fact]
    public void A_tap_on_the_speaker_plays_its_music_and_shows_it_lit_and_the_next_tap_stops_it()
    {
        using var t = LoadPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomSpeaker.X);
        var speaker = Item(GirlsLivingRoomSpeaker.NAME);
        var music = speaker.GetComponent<LevelToggleableAudioItemHandler>()!;
        var view = speaker.GetComponent<SpriteView>()!;
        // The animation handler holds this very toggle as its sound maker, so what is asserted of
        // the music below goes for both.
        Assert.Same(music, speaker.GetComponent<LevelCASpeakerItemHandler>()!._soundMaker);

        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(speaker)), 10);
        Assert.True(music.IsOn);
        Assert.Same(music._onSprite, view.Sprite);
        Assert.Equal(HandHeldItemSounds.SPEAKER_MUSIC, music._soundPlayer!.GetAudioSource().Clip!.Name);
        Assert.True(music._soundPlayer.IsPlaying());

        // The point is worked out anew, from the picture the speaker shows while lit.
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(speaker)), 10);
        Assert.False(music.IsOn);
        Assert.Same(music._offSprite, view.Sprite);
        Assert.False(music._soundPlayer.IsPlaying());
        Assert.Empty(t.Errors);
    }
}
