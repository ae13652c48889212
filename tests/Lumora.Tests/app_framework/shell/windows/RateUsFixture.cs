using Engine;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework.features.library;

namespace Lumora.Tests.app_framework.shell.windows;

/// <summary>
/// The window manager with a build for one store, the games library knowing this game, the in-review answer the cloud
/// last gave, a fixed clock and a recording of every address that would leave the game.
/// </summary>
internal sealed class RateUsFixture : IDisposable
{
    public const int GAME_ID = 7;
    public const string BUNDLE_ID = "com.zorvanic.lumora";

    public RateUsFixture(GameSettings.AndroidStoreType store = GameSettings.AndroidStoreType.GooglePlay, bool inReview = true)
    {
        Windows = new WindowFixture();
        WallClock.Current = Clock;
        Utils.ExternalUrlOpener = Opener;
        Preferences.SetInt(KelmGameModeManager.IS_GAME_IN_REVIEW_PREFERENCE_KEY, inReview ? 1 : 0);
        new SceneObject("SettingsManager").AddComponent<SettingsManager>()!
            .SetSettings(new GameSettings { gameId = GAME_ID, androidStore = store }, new GameExtraSettings());
        var entry = new LibraryGameStore { bundleId = BUNDLE_ID, storeId = "104" };
        var game = new LibraryGame { id = GAME_ID, platforms = new LibraryGamePlatforms { googlePlay = entry, amazon = entry, appGallery = entry } };
        LibraryServices.Create().SetLibraryData(new LibraryData { games = [game] });
    }

    public WindowFixture Windows { get; }

    public WindowManager Manager => Windows.Manager;

    public FixedWallClock Clock { get; } = new(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));

    public RecordingUrlOpener Opener { get; } = new();

    public IEnumerable<string> Errors => Windows.Engine.Errors.Select(e => e.Message);

    public RateUs? OpenRateUs()
    {
        var window = RateUs.OpenWindow() as RateUs;
        Windows.Seconds(0.6f);
        return window;
    }

    /// <summary>Answers the open math gate rightly or wrongly, after its open animation, and waits for it to close.</summary>
    public void AnswerGate(bool right)
    {
        var gate = Manager.GetParentalGateMath()!;
        Assert.True(gate.SceneObject.ActiveSelf, "the math gate is not open");
        Windows.Seconds(0.6f);
        gate.Hide(right ? gate.CorrectAnswerIndex : (gate.CorrectAnswerIndex + 1) % ParentalGateMath.ANSWER_COUNT);
        Windows.Seconds(0.6f);
    }

    /// <summary>The open windows by type and the title of every open message.</summary>
    public string[] OpenWindows() => Manager.OpenWindows.Where(w => w.IsAlive() && !w.IsClosing)
        .Select(w => w is Message message ? message.title!.Text : w.GetType().Name).ToArray();

    public void Dispose()
    {
        Utils.ExternalUrlOpener = null;
        WallClock.Current = null!;
        Windows.Dispose();
    }
}
