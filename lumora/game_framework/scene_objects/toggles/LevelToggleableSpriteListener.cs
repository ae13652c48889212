using Engine;

namespace Trov.SceneObjects;

/// <summary>
/// The base of things that answer a picture toggle's taps by the index reached: leaving the first picture, coming back
/// to it, or any other step. A kind subscribes <see cref="OnClick"/> to the toggle when created and lets go when destroyed.
/// </summary>
public class LevelToggleableSpriteListener : Component
{
    [Saved]
    private LevelToggleableSprite? _toggleableSprite;

    public LevelToggleableSprite? ToggleableSprite
    {
        get => _toggleableSprite;
        set => _toggleableSprite = value;
    }

    public virtual void OnClick(int index)
    {
        switch (index)
        {
            case 1:
                OnFirstIndexClickImplement();
                break;
            case 0:
                OnLastIndexClickImplement();
                break;
            default:
                OnClickImplement();
                break;
        }
    }

    protected virtual void OnFirstIndexClickImplement()
    {
    }

    protected virtual void OnLastIndexClickImplement()
    {
    }

    protected virtual void OnClickImplement()
    {
    }
}
