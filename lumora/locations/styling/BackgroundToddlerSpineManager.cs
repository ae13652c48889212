using Trov.Avatars;

namespace Game.Level;

/// <summary>A toddler standing in a place with a fixed look, playing an animation when the scene asks before going back to its idle.</summary>
public class BackgroundToddlerSpineManager : ToddlerSpineSkinsManager
{
    public int _backgroundCharacterID;

    private string? _defaultIdleAnimation;

    public string? DefaultIdleAnimation => _defaultIdleAnimation;

    /// <summary>Plays the animation once, then its own idle on and on.</summary>
    public void SetAnimation(string animationName) => BackgroundSkeleton.PlayOnceThenIdle(GetSkeletonAnimation(), animationName, _defaultIdleAnimation, SpineType.Toddler);

    protected override void OnStart()
    {
        EnsureSpine();
        Init(_backgroundCharacterID);
        _defaultIdleAnimation = BackgroundSkeleton.CurrentAnimation(GetSkeletonAnimation());
    }
}
