/*
 * Listens to a drag area and turns its enter and exit events into object switching and a delayed
 * sound. The handlers are virtual and subscribed here, so a subclass that overrides them gets the
 * events without subscribing again, provided it calls the base OnCreate and OnDestroy.
 */
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// An area that switches objects on while something is dragged over it and back when it leaves, and bleeps 0.3 s
/// after a thing comes over it; a new entry replaces a pending bleep.
/// </summary>
public class LevelActionOnItemEnter : Component
{
    public const float BLEEP_DELAY = 0.3f;

    public LevelDragActionArea? _dragActionArea;
    public List<SceneObject> _onEnterGameObjects = [];
    public List<SceneObject> _onExitGameObjects = [];
    public string _soundName = string.Empty;

    /// <summary>
    /// Zero when no bleep is pending; subclasses cancel through CancelBleep.
    /// </summary>
    protected int _bleepTweenID;

    public virtual void OnItemEnter(LevelItem item)
    {
        CancelBleep();
        SetObjects(true);
        _bleepTweenID = Tweens.Call(SceneObject, BLEEP_DELAY, () =>
        {
            // An empty name switches the objects without a sound.
            if (!string.IsNullOrEmpty(_soundName))
            {
                SoundManager.Instance?.Play(_soundName, 1f, 1f, 0);
            }

            _bleepTweenID = 0;
        }).Id;
    }

    /// <summary>
    /// A bleep still pending is not cancelled, so a thing that leaves within 0.3 s is still heard.
    /// </summary>
    public virtual void OnItemExit(LevelItem item, LevelDragActionArea.ExitReasonType reason) => SetObjects(false);

    protected override void OnCreate()
    {
        if (_dragActionArea.IsAlive())
        {
            _dragActionArea!.OnItemEnterAction += OnItemEnter;
            _dragActionArea.OnItemExitAction += OnItemExit;
        }
    }

    protected override void OnDestroy()
    {
        if (_dragActionArea.IsAlive())
        {
            _dragActionArea!.OnItemEnterAction -= OnItemEnter;
            _dragActionArea.OnItemExitAction -= OnItemExit;
        }
    }

    protected void CancelBleep()
    {
        Tweens.Cancel(_bleepTweenID);
        _bleepTweenID = 0;
    }

    /// <summary>
    /// The two lists are set to opposite states; until the first event both stay as the scene has
    /// them.
    /// </summary>
    private void SetObjects(bool entered)
    {
        foreach (var obj in _onEnterGameObjects)
        {
            obj?.SetActive(entered);
        }

        foreach (var obj in _onExitGameObjects)
        {
            obj?.SetActive(!entered);
        }
    }
}
