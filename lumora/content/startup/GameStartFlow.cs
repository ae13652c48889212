using System.Collections;
using Engine.Routines;
using KelmCore;
using Lumora.Content.Home;
using Trov;

namespace Lumora.Content.Startup;

/// <summary>
/// The first scene's hand-over to the game: once the keychain is ready (the initiator waits for it too) and the title
/// has been seen for a moment, the home screen (or a developer's chosen scene) loads behind the loading screen. The
/// cover's fade-in is part of the title's moment: the title shows through it until the cover is whole.
/// </summary>
public sealed class GameStartFlow : Engine.Component
{
    /// <summary>Long enough to see the game's name after the company's splash, short enough that home follows at once.</summary>
    public const float TITLE_SECONDS = 0.4f;

    /// <summary>How long the title stands alone before the cover starts fading in over it.</summary>
    public const float TITLE_ALONE_SECONDS = TITLE_SECONDS - Trov.LoadingScreen.LoadingScreenScreen.FADE_SECONDS;

    private static readonly Engine.RunLocal<System.Runtime.CompilerServices.StrongBox<string>> s_firstScene = new(() => new(HomeScene.NAME));

    /// <summary>The scene the start hands over to; home unless a developer's start chose another.</summary>
    public static string FirstScene
    {
        get => s_firstScene.Value.Value!;
        set => s_firstScene.Value.Value = value;
    }

    protected override void OnStart() => StartRoutine(GoHome(), nameof(GoHome));

    private static IEnumerator GoHome()
    {
        // The title's first frame is drawn before the services load the saved world; the frame they take counts
        // towards the title's moment.
        var shownAt = Engine.Time.TimeSinceStart;
        yield return null;
        GameStartScene.CreateServices();
        yield return new WaitSeconds(TITLE_ALONE_SECONDS - (Engine.Time.TimeSinceStart - shownAt));
        while (!KeychainManager.IsReady)
        {
            yield return null;
        }

        GameSceneManager.LoadScene(FirstScene);
    }
}
