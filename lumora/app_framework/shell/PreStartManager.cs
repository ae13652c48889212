using Engine;
using KelmCore.GDPR;

namespace KelmCore.PreStart;

/// <summary>The controller of the first scene: straight on to the loader once the player has accepted the privacy terms, to the consent screen before.</summary>
public sealed class PreStartManager : Component
{
    public const string START_SCENE_NAME = "Start";
    public const string GDPR_SCENE_NAME = "GDPR";

    protected override void OnCreate() =>
        GameEngine.Current.Scenes.Load(GDPRManager.DidUseAcceptConditions() ? START_SCENE_NAME : GDPR_SCENE_NAME);
}
