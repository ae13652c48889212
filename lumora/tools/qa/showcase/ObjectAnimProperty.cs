using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Trov.QA.Showcase;

/// <summary>One object of a showcase: how it is hidden before a run and how it comes into view during it.</summary>
public abstract class ObjectAnimProperty
{
    /// <summary>A reset's fade: at once, yet through a tween, so a fade still running is replaced.</summary>
    protected const float INSTANT_FADE_SECONDS = 0.001f;

    public string objectName = string.Empty;

    public SceneObject? target;

    public ObjectType objectType = ObjectType.item;

    /// <summary>The scale factor (or opacity) the object is reset to before each run.</summary>
    public float animationStartIndex;

    public float animTime;

    /// <summary>Seconds after the run's start at which it plays, when the camera does not trigger it.</summary>
    public float startDelayTime;

    public AnimType animType = AnimType.none;

    public AnimTweenType animTweenType = AnimTweenType.linear;

    /// <summary>Triggered when the camera's point reaches it, instead of by time.</summary>
    public bool animByCameraMovement = true;

    public string soundName = Trov.SceneObjects.LevelLight.DEFAULT_ON_SOUND;

    public float soundDelayTime;

    public float volume = 1f;

    /// <summary>The local position taken when the record is set up.</summary>
    public Vector2 position;

    /// <summary>Whether it played in the current run.</summary>
    public bool isAnimPlayed;

    // "Full size" is the object's own scale as it stood when the record was set up (a person is drawn at half size
    // and mirrored to face left), so popping in never changes how big an object is drawn or which way it faces.
    private Vector3 _fullScale = Vector3.One;
    private float _opacity = 1f;

    public Vector3 FullScale => _fullScale;

    /// <summary>The opacity last given to the object's pictures.</summary>
    public float Opacity => _opacity;

    /// <summary>Fills the record for <paramref name="sceneObject"/>, taking its name, local place and own size.</summary>
    public void SetNewObject(SceneObject sceneObject, ObjectType type, float startDelay, float duration, AnimTweenType tweenType)
    {
        target = sceneObject;
        objectType = type;
        startDelayTime = startDelay;
        animTime = duration;
        animTweenType = tweenType;
        objectName = sceneObject.Name;
        position = new Vector2(sceneObject.Transform.LocalPosition.X, sceneObject.Transform.LocalPosition.Y);
        _fullScale = sceneObject.Transform.LocalScale;
    }

    /// <summary>Brings the object into view as its type says, then plays its sound.</summary>
    public virtual void PlayAnimation()
    {
        isAnimPlayed = true;
        PlaySound();
    }

    /// <summary>Puts the object back as a run starts.</summary>
    public abstract void ResetToStart();

    protected void ScaleTo(float factor, float duration)
    {
        if (target.IsAlive())
        {
            Tweens.Scale(target.Transform, _fullScale * factor, duration).WithEase(animTweenType.ToEase());
        }
    }

    protected void SetScale(float factor)
    {
        if (target.IsAlive())
        {
            target.Transform.LocalScale = _fullScale * factor;
        }
    }

    protected void FadeTo(float opacity, float duration, Ease ease)
    {
        if (target.IsAlive())
        {
            Tweens.Value(target, _opacity, opacity, SetOpacity, duration).WithEase(ease);
        }
    }

    protected void CancelTweens()
    {
        if (target.IsAlive())
        {
            Tweens.Cancel(target);
        }
    }

    private void SetOpacity(float opacity)
    {
        _opacity = opacity;
        if (!target.IsAlive())
        {
            return;
        }

        foreach (var view in target.GetComponentsInChildren<SpriteView>(includeInactive: true))
        {
            view.Color = view.Color with { A = opacity };
        }
    }

    private void PlaySound()
    {
        if (!string.IsNullOrEmpty(soundName))
        {
            KelmCore.SoundManager.Instance?.PlayDelayed(soundName, soundDelayTime, volume, 1f, 0, false);
        }
    }
}
