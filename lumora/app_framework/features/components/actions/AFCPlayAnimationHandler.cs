using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>Plays a clip of its object's clip player for the view: the player's default clip, or one by name.</summary>
public sealed class AFCPlayAnimationHandler : Component
{
    internal UiClipPlayer? _animation;

    public void PlayAnimation()
    {
        if (FindPlayer() is { } player)
        {
            player.PlayDefault();
        }
    }

    public void PlayAnimationWithName(string clipName)
    {
        if (FindPlayer() is { } player)
        {
            player.Play(clipName);
        }
    }

    // Looked up on the object at first use when the view named none.
    private UiClipPlayer? FindPlayer()
    {
        if (!_animation.IsAlive())
        {
            _animation = GetComponent<UiClipPlayer>();
        }

        if (_animation is null)
        {
            Utils.SystemLogError("AFCPlayAnimationHandler: no clip player on the object", this);
        }

        return _animation;
    }
}
