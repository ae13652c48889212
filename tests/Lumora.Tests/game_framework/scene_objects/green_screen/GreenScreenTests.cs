/*
 * Tests how a green screen steps through its backdrops, announces their labels and deals with
 * missing pictures, bad indexes and a hidden object. Screen() builds the renderer with a list of
 * labelled backdrops and registers a picture for each non-null label, so a null in the list gives
 * an entry whose picture can't be loaded. Tests then step or jump and compare the index, the
 * sprite, the announced labels and the logged errors. Listener() makes label events that write
 * what they heard to a shared list.
 */
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Trov.PersistentData;
using Trov.SceneObjects.GreenScreen;

namespace Lumora.Tests.game_framework.scene_objects.green_screen;

public sealed class GreenScreenTests
{
    private const string FOLDER = "Tests/GreenScreen/";

    [Theory]
    // Three backdrops: next from the last shows the first, previous from the first the last; without looping both stay.
    [InlineData(true, 2, true, 0)]
    [InlineData(true, 0, false, 2)]
    [InlineData(false, 2, true, 2)]
    [InlineData(false, 0, false, 0)]
    [InlineData(true, 0, true, 1)]
    public void Next_and_previous_step_through_the_backdrops_wrapping_only_when_looping(bool loop, int from, bool next, int expected)
    {
        using var t = TestEngine.Create();
        var screen = Screen(loop, "A", "B", "C");
        // Written straight to the field, so the starting point is set without showing or
        // announcing a backdrop.
        screen._currentIndex = from;

        if (next)
        {
            screen.SetNextTexture();
        }
        else
        {
            screen.SetPreviousTexture();
        }

        Assert.Equal(expected, screen.CurrentIndex);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_backdrop_whose_picture_is_missing_is_skipped_both_ways()
    {
        using var t = TestEngine.Create();
        // The null puts the gap at index 1, between two good pictures, where a step from either
        // side runs into it.
        var screen = Screen(true, "A", null, "C");
        var shown = new List<string>();
        screen.OnSetTextureLabelAction += shown.Add;

        screen.SetNextTexture();
        Assert.Equal(2, screen.CurrentIndex);
        screen.SetPreviousTexture();
        Assert.Equal(0, screen.CurrentIndex);
        // Going 0 to 2 and back to 0 announces "C" and "A"; the skipped entry, labelled
        // "Missing1", must not be announced.
        Assert.Equal(["C", "A"], shown);
        Assert.NotNull(screen.SpriteRenderer!.Sprite);
    }

    [Fact]
    public void Each_label_event_hears_its_own_backdrop_and_the_others_apart()
    {
        using var t = TestEngine.Create();
        var screen = Screen(true, "A", "B");
        var heard = new List<string>();
        var events = screen.SceneObject.AddComponent<LevelGreenScreenEventsHandler>()!;
        events._greenScreenLabelEvents = [Listener("A", heard), Listener("B", heard)];

        screen.SetTextureByIndex(1);

        // One change to "B" reaches both listeners in list order: A hears that another label is
        // on, B hears its own.
        Assert.Equal(["A other", "B mine"], heard);
    }

    [Fact]
    public void An_index_off_the_list_is_stored_and_logged_and_the_backdrop_on_show_stays()
    {
        using var t = TestEngine.Create();
        var screen = Screen(true, "A", "B");
        screen.SetTextureByIndex(1);
        var shown = screen.SpriteRenderer!.Sprite;

        screen.SetTextureByIndex(5);

        // The index is stored even though nothing was shown for it, so CurrentIndex alone doesn't
        // tell which backdrop is visible.
        Assert.Equal(5, screen.CurrentIndex);
        Assert.Same(shown, screen.SpriteRenderer.Sprite);
        Assert.Contains(t.Errors, e => e.Message.Contains("Index [5] out of range [0 - 1]!"));
    }

    [Fact]
    public void A_hidden_screen_shows_and_announces_nothing()
    {
        using var t = TestEngine.Create();
        var screen = Screen(true, "A");
        var shown = 0;
        screen.OnSetTextureLabelAction += _ => shown++;
        // "A" is registered and would load, so the inactive object is the one reason for the false
        // result.
        screen.SceneObject.SetActive(false);

        Assert.False(screen.TrySetTexture("A"));
        Assert.Equal(0, shown);
    }

    private static GreenScreenTextureLabelEngineEvent Listener(string label, List<string> heard)
    {
        // Each event prefixes its own label, so an entry such as "A other" tells both who heard
        // and which event was raised.
        var mine = new SceneEvent();
        mine.AddListener(() => heard.Add(label + " mine"));
        var other = new SceneEvent();
        other.AddListener(() => heard.Add(label + " other"));
        return new GreenScreenTextureLabelEngineEvent { Label = label, OnRecievedLabel = mine, OnRecievedOtherLabel = other };
    }

    // A screen whose backdrops have these labels; a null label's picture is missing from the resources.
    private static LevelGreenScreenSpriteRenderer Screen(bool loop, params string?[] labels)
    {
        var obj = new SceneObject("Screen");
        obj.AddComponent<SpriteView>();
        var screen = obj.AddComponent<LevelGreenScreenSpriteRenderer>()!;
        screen._loop = loop;
        screen._texturesData = new GreenScreenTexturesData
        {
            _greenScreenTextures = [.. labels.Select((label, i) =>
            {
                // A null label at index 1 becomes "Missing1", for the path here and the label
                // below. The entry looks complete, but nothing is registered at its path.
                var path = FOLDER + (label ?? "Missing" + i);
                if (label is not null)
                {
                    Resources.Register(path, new Texture2D(4, 3, label));
                }

                return new GreenScreenTexture { Label = label ?? "Missing" + i, TextureReference = new PDTexture2DReference { Path = path } };
            })],
        };
        return screen;
    }
}
