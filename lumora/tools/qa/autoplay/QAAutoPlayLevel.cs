/*
 * Runs the play-through of one level as a chain of routines and holds the tap, drag and camera
 * helpers its steps share. RunGeneral starts Run, which plays the current screen, scrolls left and
 * starts itself anew until the camera wraps, then leaves the level. The counters and the current
 * person are kept in fields between steps. Helpers accept null or dead objects and then do
 * nothing, so steps can be chained without checks, while the finger work and bounded waits are
 * left to QAAutoPlayUtils.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Trov.Avatars;
using Trov.Level;
using Trov.SceneObjects;

namespace Trov.QA.Autoplay;

/// <summary>
/// Plays one place as a child would, screen by screen from its right end: a person out of the phone, a menu
/// animation, a seat, things into hands, taps on everything that takes one, things dragged onto what takes them; then
/// one screen to the left and again, until the camera has wrapped once; then out by a door or the back button. Every
/// step is a routine on the manager's component, so a scene load stops it.
/// </summary>
public sealed partial class QAAutoPlayLevel
{
    /// <summary>How far one run scrolls the camera to the left, in world units (about a screen).</summary>
    public const float SCREEN_STEP = -10f;

    private readonly QAAutoPlayManager _manager;
    /// <summary>
    /// Runs finished in this visit; zero only during the first, which is how Run knows to start at
    /// the right end.
    /// </summary>
    private int _runCounter;
    /// <summary>
    /// Raised by MoveCamera's callback when a scroll would pass the left end; the first wrap ends
    /// the visit.
    /// </summary>
    private int _cameraLoopCounter;
    /// <summary>
    /// The person pulled from the phone in the current run; null or dead makes the steps that use
    /// it skip.
    /// </summary>
    private LevelCharacter? _character;

    public QAAutoPlayLevel(QAAutoPlayManager manager)
    {
        _manager = manager;
    }

    public int RunCounter => _runCounter;

    public int CameraLoopCounter => _cameraLoopCounter;

    /// <summary>
    /// Returns at once; the play goes on as a routine of the manager and stops with its
    /// StopAllRoutines.
    /// </summary>
    public void RunGeneral() => _manager.StartRoutine(Run());

    private IEnumerator Run()
    {
        // Must come before the counter is read: the previous run starts this one first and raises
        // the counter afterwards.
        yield return null;
        if (_runCounter == 0)
        {
            yield return MoveCameraToTheRight();
        }

        // Cleared because the phone routine may end without calling back, which would otherwise
        // leave the last run's person in use.
        _character = null;
        yield return DragRandomCharacterFromPhone(c => _character = c);
        yield return ClickOnRandomCAAnimationUIItem();
        for (var i = 0; i < 2; i++)
        {
            if (_character.IsAlive())
            {
                // A person still resting from the round before is left there for a second instead
                // of being dragged again.
                if (_character!.CurrentRestArea.IsAlive())
                {
                    yield return new WaitSeconds(1f);
                }
                else
                {
                    yield return DragCharacterToClosestRestArea(_character);
                    yield return ClickOnRandomCAAnimationUIItem();
                }
            }

            yield return PutItemsInCharactersHandsAndPlayCAAnimations();
            yield return ClickOnAllVisibleNonUIObjects();
            yield return DragVisibleLevelItemsToRandomDropConsumers(1000);
            yield return DragVisibleLevelItemsToRandomDragActionConsumers_Multiple(5, 1000);
            yield return DragCharacterToClosestDropArea(_character);
            yield return ClickOnRandomCAAnimationUIItem();
        }

        yield return new WaitSeconds(0.3f);
        // Wraps when the view would pass the left end. With that end at 0 and half a view of 8, a
        // camera at 20 moves to 10, but one at 15 would show down to -3, so the count goes up and
        // it returns to the right end.
        yield return MoveCamera(SCREEN_STEP, () => _cameraLoopCounter++);
        yield return new WaitSeconds(0.3f);
        if (_cameraLoopCounter < 1)
        {
            _manager.StartRoutine(Run());
            _runCounter++;
            yield break;
        }

        var played = _manager.PlayedScenes;
        // The last entry is the newest scene and the one before it is where the play came from.
        // After map, level A the door is tried; after map, level A, level B the play came from a
        // level, so only the back button is used.
        if (played.Count < 2 || !played[^2].StartsWith(Lumora.Content.Startup.DeveloperStart.LEVEL_SCENE_PREFIX, StringComparison.Ordinal))
        {
            yield return ClickOnLevelChanger();
            yield return new WaitSeconds(0.5f);
        }

        // Also reached after trying the door, which may not exist; a scene load during the pause
        // stops this routine before it gets here.
        ClickOnBackButton();
        _runCounter++;
    }

    public IEnumerator Click(SceneObject? obj) => obj is null ? Nothing() : QAAutoPlayUtils.ClickOnObjectWhenPossible(obj);

    public IEnumerator Click(Component? component) => component.IsAlive() ? Click(component!.SceneObject) : Nothing();

    /// <summary>
    /// Does not wait for a landing; DragLevelItemTo adds that for things of the level.
    /// </summary>
    public IEnumerator DragTo(Component? component, Vector2 destination, float durationInTarget) =>
        component.IsAlive() ? QAAutoPlayUtils.DragObjectTo(component!.SceneObject, destination, durationInTarget) : Nothing();

    /// <summary>Drags the thing and, while it still falls or settles, waits for its landing (at most the safety time).</summary>
    public IEnumerator DragLevelItemTo(LevelItem? item, Vector2 destination, float durationInTarget)
    {
        if (!item.IsAlive())
        {
            yield break;
        }

        yield return DragTo(item, destination, durationInTarget);
        // The finger has lifted by now, so a thing still marked as dragging has yet to come to
        // rest; otherwise there is nothing to wait for.
        if (item.IsAlive() && item!.IsDragging)
        {
            var landed = false;
            // A person with a rest area reports its arrival through a different event from a plain
            // landing, so the right one must be chosen here.
            if (item is LevelCharacter { CurrentRestArea: not null } character)
            {
                void OnRest(LevelAvatarRestAreaBase _)
                {
                    landed = true;
                    character.OnEndDropOnRestAreaAction -= OnRest;
                }

                character.OnEndDropOnRestAreaAction += OnRest;
                yield return WaitFor(() => landed || !character.IsAlive(), "landing on a rest area");
                // Needed when the wait timed out and the handler never ran to remove itself;
                // removing it twice has no effect.
                character.OnEndDropOnRestAreaAction -= OnRest;
            }
            else
            {
                void OnLand(LevelDropArea? _)
                {
                    landed = true;
                    item.OnEndLandAction -= OnLand;
                }

                item.OnEndLandAction += OnLand;
                // Also ends when the thing is destroyed, for example by what it was dropped on, as
                // no landing event need follow.
                yield return WaitFor(() => landed || !item.IsAlive(), "landing");
                if (item.IsAlive())
                {
                    item.OnEndLandAction -= OnLand;
                }
            }

            yield return null;
        }
    }

    public IEnumerator WaitFor(Func<bool> condition, string stackTrace) => QAAutoPlayUtils.WaitFor(condition, stackTrace);

    public IEnumerator MoveCamera(float amount, Action? onLoopAction = null) => QAAutoPlayUtils.MoveCamera(amount, onLoopAction);

    public IEnumerator MoveCameraToTheRight() => QAAutoPlayUtils.MoveCameraToTheRight();

    /// <summary>
    /// Centres the camera on the object's x first, because the tap is aimed through the camera and
    /// the target may stand outside the view. Without a level camera it just pauses and taps.
    /// </summary>
    public IEnumerator FocusOnClickOn(SceneObject obj)
    {
        if (GameCamera.Current is { } camera)
        {
            yield return QAAutoPlayUtils.TweenCameraTo(camera, obj.Transform.Position.X, 0.2f);
        }

        yield return new WaitSeconds(0.3f);
        yield return Click(obj);
    }

    /// <summary>Taps the scene's back button, as a routine of the button's own, so it outlives this run.</summary>
    public void ClickOnBackButton()
    {
        // FindObjects includes inactive buttons, so the first active one is picked.
        var back = QAAutoPlayUtils.FindObjects<BackButton>().FirstOrDefault(b => b.IsActiveAndEnabled);
        if (back is null)
        {
            Log.Error("backButton is null!");
            return;
        }

        back.StartRoutine(QAAutoPlayUtils.ClickOnObjectWhenPossible(back.SceneObject));
    }

    public IEnumerator ClickOnLevelChanger()
    {
        Component? changer = QAAutoPlayUtils.FindObjects<LevelLevelSwitcher>().FirstOrDefault(s => s.IsActiveAndEnabled && s.SceneObject.ActiveInHierarchy);
        // Lift buttons are searched only when no usable door was found.
        changer ??= QAAutoPlayUtils.FindObjects<LevelElevatorButton>().FirstOrDefault(b => b.IsActiveAndEnabled && b.SceneObject.ActiveInHierarchy);
        if (changer is not null)
        {
            yield return FocusOnClickOn(changer.SceneObject);
        }
    }

    /// <summary>
    /// People are things too by type, so they are left out explicitly; otherwise item steps would
    /// drag them about.
    /// </summary>
    public static List<LevelItem> GetVisibleLevelItems(Func<LevelItem, bool>? predicate = null) =>
        QAAutoPlayUtils.GetVisibleObjects(c => c is LevelItem and not LevelCharacter && (predicate is null || predicate((LevelItem)c))).Cast<LevelItem>().ToList();

    public static LevelItem? GetRandomVisibleLevelItem(Func<LevelItem, bool>? predicate = null) => QAAutoPlayUtils.GetRandomItem(GetVisibleLevelItems(predicate));

    public static List<LevelDropArea> GetVisibleDropAreas(Func<LevelDropArea, bool>? predicate = null) =>
        QAAutoPlayUtils.GetVisibleObjects(c => c is LevelDropArea and not LevelKillArea && (predicate is null || predicate((LevelDropArea)c))).Cast<LevelDropArea>().ToList();

    public static List<ILevelConsumer> GetVisibleConsumers(Func<ILevelConsumer, bool>? predicate = null) =>
        QAAutoPlayUtils.GetVisibleObjects(c => c is ILevelConsumer consumer && (predicate is null || predicate(consumer))).Cast<ILevelConsumer>().ToList();

    /// <summary>Of every <typeparamref name="T"/> in the camera's view, the closest to <paramref name="point"/> that is active and passes <paramref name="predicate"/>.</summary>
    public static T? GetClosestVisibleAndAvailableObjects<T>(Vector2 point, Func<T, bool>? predicate = null)
        where T : Component =>
        QAAutoPlayUtils.GetItemsInCameraBounds(QAAutoPlayUtils.FindObjects<T>())
            .OrderBy(c => Vector2.Distance(point, c.Transform.Position.Flat()))
            .Where(c => c.IsActiveAndEnabled && (predicate is null || predicate(c)))
            .FirstOrDefault();

    /// <summary>
    /// Looks one level down only. A single inactive child gives false, while an active object
    /// without children gives true.
    /// </summary>
    public static bool IsObjectAndImmediateChildrenActive<T>()
        where T : Component
    {
        var first = QAAutoPlayUtils.FindObject<T>();
        if (first is null || !first.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        return first.Transform.Children.All(child => child.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// An empty routine, so helpers that have nothing to do still return something a caller can
    /// yield on.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield break;
    }
}
