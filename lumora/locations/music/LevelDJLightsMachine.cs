/*
 * Runs a beat-timed light show and, when all lights match, makes the DJ throw a sticklight.
 * ActivationButtonAction applies _isOn: it starts the RaveLights routine, which calls RandomColors
 * each beat and so ColorLerping and Fade, or it stops the routine and its fades.
 * OnDanceFloorLightClick compares the lights' colour indices and leads to ThrowSticklightAction,
 * which needs the character tracked by the drop area's events. After level set-up three handlers
 * find a DJ already in place, apply the saved state and align the reflections.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// The DJ console's light show: its button switches the dance floor's lights to change colour on every beat; with
/// the show off each floor light steps through its colours on a tap, and when every light shows the same colour the
/// DJ standing behind the console throws a sticklight of that colour into the crowd. Whether the show runs is saved.
/// </summary>
public class LevelDJLightsMachine : Component, IHasPersistentData
{
    // Saved levels carry the show's state under this key.
    public const string SAVE_KEY = "LevelCABalletPianoSitAreaHandler";
    public const string DJ_ANIMATION_MARK = "DJ";
    public const string CANT_HEAR_YOU_ANIMATION = "CA/DJ_Console/Cant_Hear_You";
    public const string THROW_ANIMATION = "CA/DJ_Console/Throw_Sticklight";
    public const int MAX_STICKLIGHTS = 6;
    public const float SWITCH_CHANCE_ABOVE = 0.65f;
    /// <summary>
    /// A light with fewer direct children than this is treated as having no reflections.
    /// </summary>
    public const int REFLECTIONS_MIN_CHILDREN = 3;
    /// <summary>
    /// Starting and stopping must use the same name, or the switch-off would not find the routine.
    /// </summary>
    private const string RAVE_ROUTINE = "RaveLights";

    public LevelDJMusicRecordPlayerHandler? _leftDJMachine;
    public LevelDJMusicRecordPlayerHandler? _righttDJMachine;
    public List<LevelColorChangingLight> _allDJLights = new();
    public LevelButton? _activationButton;
    /// <summary>
    /// Seconds per beat. It also sets the length of a fade and the wait before lights become
    /// touchable again, so changing it shifts all three.
    /// </summary>
    public float _beatTiming = 0.5f;
    public LevelSingleItemCharactersOnlyDropArea? _djDropArea;
    public LevelSpawner? _spawner;
    public PDPrefabReference?[] _sticklights = [];
    public Transform?[] _throwLocations = [];
    public bool _isOn;
    public int _maxNumberOfAllowedSwitchingLights = 4;

    private bool _hasCharacter;
    private LevelCharacter? _djCharacter;
    /// <summary>
    /// Keeps a repeated switch-on from starting a second routine beside the running one.
    /// </summary>
    private bool _isShowRunning;
    /// <summary>
    /// The pending call that makes the lights touchable again, kept so a quick switch-on can cancel
    /// it; 0 when none is waiting.
    /// </summary>
    private int _touchableTweenId;

    public bool IsOn => _isOn;

    /// <summary>
    /// Checks that the character is still alive as well as the flag, since it may be destroyed
    /// without a pick-up event.
    /// </summary>
    public LevelCharacter? DJCharacter => _hasCharacter && _djCharacter.IsAlive() ? _djCharacter : null;

    /// <summary>
    /// Flips the state, then applies it. Level set-up calls ActivationButtonAction directly
    /// instead, so that a loaded state is applied and not reversed.
    /// </summary>
    public void ActivationButton()
    {
        _isOn = !_isOn;
        ActivationButtonAction();
    }

    public void ActivationButtonAction()
    {
        if (_isOn)
        {
            // A switch-off moments ago must not make the lights touchable in the middle of the show.
            Tweens.Cancel(_touchableTweenId);
            _touchableTweenId = 0;
            foreach (var light in Lights())
            {
                // An index of -1 means the light shows no colour, and ColorLerping would pass over
                // it for want of a colour to start from.
                if (light.GetColorIndex() == -1)
                {
                    light.SetStateSilent(true);
                }
            }

            if (!_isShowRunning)
            {
                _isShowRunning = true;
                StartRoutine(RaveLights(), RAVE_ROUTINE);
            }

            return;
        }

        StopRoutine(RAVE_ROUTINE);
        _isShowRunning = false;
        // Must come before the delayed call below, which belongs to the same SceneObject and would
        // otherwise be cancelled along with the fades.
        Tweens.Cancel(SceneObject);
        _touchableTweenId = Tweens.Call(SceneObject, _beatTiming, () =>
        {
            _touchableTweenId = 0;
            foreach (var light in Lights())
            {
                SetTouchable(light, true);
            }
        }).Id;
    }

    /// <summary>Every light on the same colour: the DJ throws a sticklight of it.</summary>
    public void OnDanceFloorLightClick()
    {
        var lights = Lights().ToList();
        if (lights.Count == 0)
        {
            return;
        }

        var index = lights[0].GetColorIndex();
        // Indices 2, 2, 2 throw sticklight 2; 2, 2, 1 throw nothing, and neither does a first
        // light without a colour.
        if (index == -1 || lights.Any(l => l.GetColorIndex() != index))
        {
            return;
        }

        ThrowSticklightAction(index);
    }

    public void ThrowSticklightAction(int sticklightColor)
    {
        if (DJCharacter is not { } dj || dj.Animator is not { } animator)
        {
            return;
        }

        // The throw returns to whatever animation came before it, so a DJ in some other pose, or
        // in none, is first put into a console animation. That one's name contains the mark too,
        // so the next throw leaves it running.
        if (animator.GetCurrentAnimationName(0)?.Contains(DJ_ANIMATION_MARK, StringComparison.Ordinal) != true)
        {
            animator.SetAnimation(CANT_HEAR_YOU_ANIMATION, true, 0);
        }

        // Played before the sticklight is looked up, so the DJ makes the gesture even if nothing
        // can be spawned.
        animator.PlayAnimationAndReturnToPrevious(THROW_ANIMATION, 0);
        // The range test comes first because the index is used on _sticklights later in the same
        // condition.
        if (sticklightColor < 0 || sticklightColor >= _sticklights.Length || !LevelSpawn.TryGetSpawn(_sticklights[sticklightColor], out var template) || !_spawner.IsAlive())
        {
            return;
        }

        var position = new Vector2(dj.Transform.Position.X, dj.Transform.Position.Y);
        if (!_spawner!.TryInstantiate(template, position, dj.Transform, MAX_STICKLIGHTS, true, out var spawn) || spawn is null
            || spawn.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        dj.InteractionHandler?.PutInHand(item, AvatarHandType.RightHand, false, true);
        if (spawn.GetComponent<LevelSticklightItemHandler>() is { } sticklight)
        {
            sticklight.OnPlacedOnAvatar(dj, ItemOnAvatarType.RightHand);
            SetThrowDestination(sticklight);
        }
    }

    public void SetThrowDestination(LevelSticklightItemHandler sticklightItemHandler)
    {
        if (_throwLocations.Length == 0)
        {
            return;
        }

        var location = _throwLocations[TrovUtils.GetRandomNumberInRange(0, _throwLocations.Length)];
        // An empty or destroyed location leaves the sticklight's ThrowDestination as it was.
        if (location is not null && location.SceneObject.IsAlive())
        {
            sticklightItemHandler.ThrowDestination = new Vector2(location!.Position.X, location.Position.Y);
        }
    }

    public IEnumerator RaveLights()
    {
        // Every light is lit and made untouchable before the first beat, so taps cannot change
        // colours while fades are running.
        foreach (var light in Lights())
        {
            light.SetStateSilent(true);
            SetTouchable(light, false);
        }

        while (_isOn)
        {
            RandomColors(_allDJLights);
            yield return new WaitSeconds(_beatTiming);
        }

        yield return null;
        // Reached when the loop sees _isOn turn false by itself; a switch-off by button stops the
        // routine earlier and clears the flag there.
        _isShowRunning = false;
    }

    /// <summary>One beat: each light starts a fade with a chance of 0.35, at most the allowed number of them, early ones first.</summary>
    public void RandomColors(List<LevelColorChangingLight> selectedLights)
    {
        var count = 0;
        foreach (var light in selectedLights)
        {
            if (count >= _maxNumberOfAllowedSwitchingLights)
            {
                break;
            }

            // Colours are for the eye only: the engine's own generator, so shared play's sequence is not used up.
            if (light.IsAlive() && EngineRandom.Value > SWITCH_CHANCE_ABOVE)
            {
                // Counted before the fade is tried, so a light that ColorLerping passes over still
                // uses up one of the beat's places.
                count++;
                ColorLerping(light);
            }
        }
    }

    public void ColorLerping(LevelColorChangingLight light)
    {
        var colors = light.GetColors();
        if (colors.Count == 0)
        {
            return;
        }

        // The draw may hit the colour already shown; the fade then runs without a visible change.
        var target = EngineRandom.Range(0, colors.Count);
        var index = light.GetColorIndex();
        // Without a valid current index there is no colour to fade from.
        if (index == -1 || index >= colors.Count)
        {
            return;
        }

        var current = colors[index];
        var next = colors[target];
        Fade(light, current, next, target);
        foreach (var reflection in Reflections(light))
        {
            // Reflections take the light's index first and then fade between the light's own two
            // colours, so they stay in step with it.
            reflection.SetColorIndex(index);
            Fade(reflection, current, next, target);
        }
    }

    public void InitNozzleIfNeeded()
    {
        // Looks for a character already among the area's children, since OnItemBeginDrop reports
        // only drops made after subscribing.
        if (_djDropArea.IsAlive() && _djDropArea!.Transform.Children.Select(c => c.SceneObject.GetComponent<LevelCharacter>()).FirstOrDefault(c => c is not null) is { } character)
        {
            SetDJ(character);
        }
    }

    public void MatchAllLightsReflections()
    {
        foreach (var light in Lights())
        {
            var index = light.GetColorIndex();
            if (index == -1)
            {
                return;
            }

            foreach (var reflection in Reflections(light))
            {
                reflection.SetColorIndex(index);
            }
        }
    }

    public void OnItemBeginDrop(LevelItem levelItem)
    {
        if (levelItem is LevelCharacter character)
        {
            SetDJ(character);
        }
    }

    public void OnItemPickUp(LevelItem levelItem)
    {
        // Flag and reference are cleared together, so DJCharacter is null and matching lights
        // throw nothing until the next character is dropped.
        _hasCharacter = false;
        _djCharacter = null;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOn }, SAVE_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Only the field is restored here, and a missing record keeps its preset value; the show
        // itself starts from the post-init handler.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, SAVE_KEY) && record is not null)
        {
            _isOn = record.value;
        }
    }

    protected override void OnCreate()
    {
        if (_djDropArea.IsAlive())
        {
            _djDropArea!.OnItemBeginDropAction += OnItemBeginDrop;
            _djDropArea.OnItemPickUpAction += OnItemPickUp;
        }

        // Handlers run in the order they are added: the DJ is found, then the saved state is
        // applied, which may light dark lights, and last the reflections copy the resulting
        // indices.
        LevelManager.OnPostInitAction += InitNozzleIfNeeded;
        LevelManager.OnPostInitAction += ActivationButtonAction;
        LevelManager.OnPostInitAction += MatchAllLightsReflections;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= InitNozzleIfNeeded;
        LevelManager.OnPostInitAction -= ActivationButtonAction;
        LevelManager.OnPostInitAction -= MatchAllLightsReflections;
        if (_djDropArea.IsAlive())
        {
            _djDropArea!.OnItemBeginDropAction -= OnItemBeginDrop;
            _djDropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private static IEnumerable<LevelColorChangingLight> Reflections(LevelColorChangingLight light)
    {
        if (light.Transform.ChildCount < REFLECTIONS_MIN_CHILDREN)
        {
            yield break;
        }

        // Looks at direct children only and skips those that are not lights themselves.
        foreach (var child in light.Transform.Children)
        {
            if (child.SceneObject.GetComponent<LevelColorChangingLight>() is { } reflection)
            {
                yield return reflection;
            }
        }
    }

    private static void SetTouchable(LevelColorChangingLight light, bool touchable)
    {
        // Uses the light's own shape field if set, otherwise looks the component up; a light
        // without a shape is left alone.
        if ((light._cShape ?? light.GetComponent<CShape>()) is { } shape)
        {
            shape.Enabled = touchable;
        }
    }

    /// <summary>
    /// Evaluated anew on each loop, so lights destroyed in the meantime drop out.
    /// </summary>
    private IEnumerable<LevelColorChangingLight> Lights() => _allDJLights.Where(l => l.IsAlive());

    private void SetDJ(LevelCharacter character)
    {
        _hasCharacter = true;
        _djCharacter = character;
    }

    // The fade runs on the machine, so switching the show off freezes every fade at once.
    private void Fade(LevelColorChangingLight light, Color current, Color next, int target)
    {
        var view = light._spriteRenderer ?? light.GetComponent<Engine.Rendering.SpriteView>();
        Tweens.Value(SceneObject, 0f, 1f, t =>
        {
            var c = Math.Clamp(t, 0f, 1f);
            WembSpriteUtils.SetWembSpriteColor(view, Color.Lerp(current, next, c), WembSpriteColorType.Overlay, false);
        }, _beatTiming).OnDone(() =>
        {
            // The light may be gone by the end of the fade. Its index changes only here, so during
            // the fade GetColorIndex still gives the old colour.
            if (light.IsAlive())
            {
                light.SetColorIndex(target);
            }
        });
    }
}
