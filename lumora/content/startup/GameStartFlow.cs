using System.Collections;
using Engine.Routines;
using KelmCore;
using Lumora.Content.Home;
using Trov;

namespace Lumora.Content.Startup;

/// <summary>
/// The first scene's hand-over to the game: once the keychain is ready (the initiator waits for it too) and the title
/// has been seen for a moment, the home screen loads behind the loading screen.
/// </summary>
public sealed class GameStartFlow : Engine.Component
{
    public const float TITLE_SECONDS = 0.5f;

    protected override void OnStart() => StartRoutine(GoHome(), nameof(GoHome));

    private static IEnumerator GoHome()
    {
        yield return new WaitSeconds(TITLE_SECONDS);
        while (!KeychainManager.IsReady)
        {
            yield return null;
        }

        GameSceneManager.LoadScene(HomeScene.NAME);
    }
}
