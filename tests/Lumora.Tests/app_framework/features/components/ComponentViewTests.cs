/*
 * Builds the cloud's sample hub from its JSON description and watches it over a few frames: the
 * fade, the hidden button, the mirrored row and the tap on the star. Parse turns the JSON into the
 * dictionary that BuildRemoteHub expects, and Texts cuts the sample catalogue down to one
 * language. The texts go into the static AddressablesFeatureBase.CurrentData before the hub is
 * built, since its components read them from there. The second test damages the same JSON and
 * expects the whole view to be turned down.
 */
using System.Numerics;
using Engine;
using Engine.Serialization;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Home;
using Lumora.Services.Cloud;

namespace Lumora.Tests.app_framework.features.components;

/// <summary>The cloud's sample hub, whose middle panel is made only of view components, built from its description.</summary>
public sealed class ComponentViewTests
{
    [Theory]
    [InlineData("en", "Tap the star!", false)]
    [InlineData("he", "!בכוכב ועג", true)]
    public void The_sample_panel_fades_in_on_every_showing_hides_the_button_of_an_installed_game_and_mirrors_for_a_right_to_left_text(string language, string shown, bool mirrored)
    {
        using var t = TestEngine.Create();
        HubContent.Register();
        library.LibraryServices.Create();
        AddressablesFeatureBase.CurrentData = new AddressablesCloudData(Texts(language), textsOnly: true);
        var hub = HubContent.BuildRemoteHub(Parse(CloudCatalogue.SAMPLE_VIEW_JSON));
        // A refused view comes back as null with its reason in the log, so the logged errors
        // become the failure message.
        Assert.True(hub is not null, string.Join(" | ", t.Errors.Select(e => e.Message)));
        var sample = hub.SceneObject.Transform.Find("Sample")!.SceneObject;
        var panel = sample.GetComponent<UiImage>()!;

        t.Frames(3);
        // Three frames in, the panel is at most half opaque; some sixty frames later the fade must
        // have ended at full opacity.
        Assert.InRange(panel.Color.A, 0f, 0.5f);
        t.Frames(60);
        Assert.Equal(1f, panel.Color.A, 3);
        // ActiveSelf is read, so the button itself has to be switched off and not merely sit under
        // a hidden parent.
        Assert.False(sample.Transform.Find("GetThisGame")!.SceneObject.ActiveSelf);
        Assert.Equal(shown, sample.Transform.Find("StarText")!.SceneObject.GetComponent<UiText>()!.Text);
        var star = sample.Transform.Find("Row")!.Find("Star")!.SceneObject.GetComponent<UiRect>()!;
        // Mirroring swaps the anchor from the left edge to the right and turns the offset round:
        // 70 from the left becomes -70 from the right.
        Assert.Equal(mirrored ? new Vector2(1f, 0.5f) : new Vector2(0f, 0.5f), star.AnchorMin);
        Assert.Equal(mirrored ? -70f : 70f, star.AnchoredPosition.X);

        // A tap on the star spins it and makes its text pulse.
        new SceneObject("Event System").AddComponent<Engine.Input.PointerEventSystem>();
        var starText = sample.Transform.Find("StarText")!.SceneObject;
        // Press and release fall in different frames, at the star's centre, so the tap takes the
        // same way through the pointer system as a player's.
        t.Backend.PointerDown(content.StartupDriver.CenterOf(star.SceneObject));
        t.Frames(1);
        t.Backend.PointerUp();
        t.Frames(6);
        var pulse = starText.GetComponent<UiClipPlayer>()!;
        Assert.Equal(ComponentViewNodes.PULSE_CLIP, pulse.CurrentClip?.Name);
        // Six frames after the release the pulse must have enlarged the text by over five per
        // cent; sixty more bring it back to exactly its own size.
        Assert.True(starText.Transform.LocalScale.X > 1.05f);
        t.Frames(60);
        Assert.Equal(1f, starText.Transform.LocalScale.X, 3);

        // Hiding and showing the panel must start the fade afresh from low opacity, not leave it
        // at the end value of the first showing.
        sample.SetActive(false);
        sample.SetActive(true);
        t.Frames(3);
        Assert.InRange(panel.Color.A, 0f, 0.5f);
        t.Frames(60);
        Assert.Equal(1f, panel.Color.A, 3);
        // The bare fixture has no pictures or rate-us button; the panel itself reports nothing.
        Assert.DoesNotContain(t.Errors, e => e.Message.Contains("AddressablesView", StringComparison.Ordinal) || e.Message.Contains("No component found", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("\"call\": \"Hide\"", "\"call\": \"Destroy\"")]
    [InlineData("\"type\": \"AFCTimerHandler\"", "\"type\": \"KeychainManager\"")]
    [InlineData("\"to\": \"GetThisGame\"", "\"to\": \"Elsewhere\"")]
    public void A_view_naming_a_kind_or_an_operation_we_do_not_build_is_not_used(string part, string replacement)
    {
        using var t = TestEngine.Create();
        HubContent.Register();
        // Turning the AFCTweenRotation type into a timer gives the second row a type to swap for
        // KeychainManager. Replace returns the text unchanged when it finds no match, so a row's
        // search text has to occur in the sample.
        var json = CloudCatalogue.SAMPLE_VIEW_JSON.Replace("\"type\": \"AFCTweenRotation\"", "\"type\": \"AFCTimerHandler\"", StringComparison.Ordinal);
        Assert.Null(HubContent.BuildRemoteHub(Parse(json.Replace(part, replacement, StringComparison.Ordinal))));
        // One bad part refuses the whole view with a single line; the rest is not built without
        // it.
        Assert.Single(t.Errors, e => e.Message.Contains("the view is not used", StringComparison.Ordinal));
    }

    private static Dictionary<string, object?> Parse(string json)
    {
        Assert.True(JsonValueReader.TryParse(json, out var parsed, out _));
        return Assert.IsType<Dictionary<string, object?>>(parsed);
    }

    /// <summary>
    /// Keeps just the asked language, so a text in another one cannot stand in for it unnoticed.
    /// </summary>
    private static Dictionary<string, object?> Texts(string language)
    {
        var catalogue = Parse(CloudCatalogue.SAMPLE_JSON);
        var texts = (Dictionary<string, object?>)catalogue["localization_texts"]!;
        return new Dictionary<string, object?> { ["localization_texts"] = new Dictionary<string, object?> { [language] = texts[language] } };
    }
}
