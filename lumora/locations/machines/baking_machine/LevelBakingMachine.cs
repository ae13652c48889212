/*
 * Runs a baking machine as a chain of steps held in _progressType. Food, a top and a base each
 * advance it by one and call ProcessProgress, which runs the method of the new step; completion
 * moves on to creation by itself, and creation ends by returning to idle. Button states enforce
 * the order, since a button reacts only while Normal and each step lights only its own row. The
 * colour and both choices are kept until the product is out, then ProcessIdle clears them.
 * Subclasses hook in by overriding the steps.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A baking machine: food dropped in, then a top and a base chosen on its buttons, give the product its table names
/// for that pair, tinted in the food's colour. Nothing of it is saved: after a load it stands idle and empty.
/// </summary>
public class LevelBakingMachine : Component
{
    public const string BUTTON_OFF_SUFFIX = "_Off";
    public const string BUTTON_ON_SUFFIX = "_On";
    public const string BUTTON_SELECTED_SUFFIX = "_Selected";
    public const string WORKING_ANIMATION = "Working";

    /// <summary>How long a machine drawn without a skeleton works on a product.</summary>
    public const float WORKING_SECONDS_WITHOUT_SKELETON = 1.5f;

    /// <summary>
    /// The order matters: steps are advanced with ++, so a value put between Idle and Creating
    /// becomes a step of its own and needs a case in ProcessProgress.
    /// </summary>
    public enum ProgressType
    {
        None = 0,
        Idle = 1,
        ChooseTop = 2,
        ChooseBase = 3,
        Completed = 4,
        Creating = 5,
    }

    public LevelBakingMachineData? _data;
    public LevelBakingMachineFoodEntryArea? _foodEntryArea;
    public LevelDropArea? _outcomeDropArea;
    public RigPlayer? _skeletonAnimation;
    public string _outcomeSoundName = "Cake_Machine_Working";
    public string _dropSoundName = "Drop_Cake";
    public GameSoundPlayer? _soundPlayer;
    public LevelBakingMachineBaseTypeButton[] _baseTypeButtons = [];
    public LevelBakingMachineTopTypeButton[] _topTypeButtons = [];

    protected TopType _topType;
    protected BaseType _baseType;
    /// <summary>
    /// Starts at Idle without running ProcessIdle, so the first food moves it straight to
    /// ChooseTop.
    /// </summary>
    protected ProgressType _progressType = ProgressType.Idle;
    protected Color _color = Color.White;
    /// <summary>
    /// The combined skin that AddSkin merges button looks into. NewSkin replaces it, which drops
    /// the looks gathered so far.
    /// </summary>
    protected RigSkin? _skin;
    /// <summary>
    /// Keyed by base first, then top; OnLevelPostInit fills it from _data.
    /// </summary>
    private readonly Dictionary<(BaseType, TopType), LevelBakingMachineData.Item> _hashedData = [];

    /// <summary>Raised with each product put out.</summary>
    public event Action<LevelItem>? OnProductAction;

    public ProgressType Progress => _progressType;

    public Color FoodColor => _color;

    /// <summary>
    /// Does not check the current step. It relies on top buttons being Normal only during
    /// ChooseTop, so that the increment goes from 2 to 3.
    /// </summary>
    public void ChooseTopType(TopType topType)
    {
        _topType = topType;
        _progressType++;
        ProcessProgress();
    }

    /// <summary>
    /// Goes from ChooseBase to Completed, and from there the chain runs into Creating within the
    /// same call.
    /// </summary>
    public void ChooseBaseType(BaseType baseType)
    {
        _baseType = baseType;
        _progressType++;
        ProcessProgress();
    }

    public void ProcessProgress()
    {
        switch (_progressType)
        {
            case ProgressType.Idle:
                ProcessIdle();
                break;
            case ProgressType.ChooseTop:
                ProcessChooseTop();
                break;
            case ProgressType.ChooseBase:
                ProcessChooseBase();
                break;
            case ProgressType.Completed:
                ProcessCompleted();
                break;
            case ProgressType.Creating:
                ProcessCreateOutcome();
                break;
            default:
                Log.Error("No case found for _progressType[" + _progressType + "]", this);
                break;
        }
    }

    /// <summary>Adds a skin of the skeleton to the combined one; a machine without a skeleton has none to add.</summary>
    public void AddSkin(string skinName)
    {
        if (_skeletonAnimation?.Data is not { } data || _skin is null)
        {
            return;
        }

        if (data.TryGetSkin(skinName, out var skin))
        {
            _skin.Merge(skin);
        }
        else
        {
            Log.Error("Skin not found for skinName: [" + skinName + "]", this);
        }
    }

    public void RefreshSkeletonAnimation()
    {
        if (_skeletonAnimation?.Rig is not { } rig)
        {
            return;
        }

        // The new skin takes effect through the cache and the slots. Resetting the slots also
        // drops what the running animation had set on them, so the tracks are applied again at the
        // end.
        rig.SetSkin(_skin);
        rig.RebuildCache();
        rig.ResetSlots();
        _skeletonAnimation.Tracks?.ApplyTo(rig);
    }

    public void DisableButtons()
    {
        foreach (var button in AllButtons())
        {
            button.SetState(LevelBakingMachineButtonBase.StateType.Disabled);
        }
    }

    public virtual void OnLevelPostInit()
    {
        if (_foodEntryArea.IsAlive())
        {
            _foodEntryArea!.Init(this);
        }

        foreach (var button in AllButtons())
        {
            button.Init(this);
        }

        // Cleared first so that a repeated call does not keep old entries. If the data lists a
        // pair twice, the later item wins; without data the table is empty and every pair is
        // reported as missing.
        _hashedData.Clear();
        foreach (var item in _data?.items ?? [])
        {
            _hashedData[(item.baseType, item.topType)] = item;
        }

        NewSkin("DefaultSkin");
    }

    public virtual void ProcessItem(LevelItem item)
    {
        if (_foodEntryArea.IsAlive())
        {
            // Closed before the step changes, so no second food enters during a run;
            // FinishInstantiate opens it again.
            _foodEntryArea!.Enabled = false;
        }

        // Food without a colour handler leaves _color at white, the value ProcessIdle gave it. The
        // item is destroyed only after its colour has been read.
        if (item.GetComponent<LevelEffectColorHandler>() is { } color)
        {
            _color = color.GetColor();
        }

        _progressType++;
        ProcessProgress();
        LevelUtils.DestroyLevelItem(item, true);
    }

    public virtual void ProcessChooseBase()
    {
        foreach (var button in _topTypeButtons)
        {
            // The tapped button set itself to Pressed before calling the machine, which is how the
            // chosen one is told from the rest. It stays Pressed, and so deaf to taps, while the
            // others are disabled.
            if (button.GetStateType() == LevelBakingMachineButtonBase.StateType.Pressed)
            {
                SetButtonSkin(button, BUTTON_SELECTED_SUFFIX);
            }
            else
            {
                button.SetState(LevelBakingMachineButtonBase.StateType.Disabled);
                SetButtonSkin(button, BUTTON_OFF_SUFFIX);
            }
        }

        foreach (var button in _baseTypeButtons)
        {
            button.SetState(LevelBakingMachineButtonBase.StateType.Normal);
            SetButtonSkin(button, BUTTON_ON_SUFFIX);
        }

        RefreshSkeletonAnimation();
    }

    public virtual void ProcessCompleted()
    {
        foreach (var button in _baseTypeButtons)
        {
            // Must run before DisableButtons, which overwrites the Pressed state that marks the
            // chosen base.
            SetButtonSkin(button, button.GetStateType() == LevelBakingMachineButtonBase.StateType.Pressed ? BUTTON_SELECTED_SUFFIX : BUTTON_OFF_SUFFIX);
        }

        RefreshSkeletonAnimation();
        DisableButtons();
        // No input is awaited here: the step moves from Completed (4) to Creating (5) and
        // ProcessCreateOutcome starts at once.
        _progressType++;
        ProcessProgress();
    }

    public virtual void ProcessIdle()
    {
        // Runs after the product is out, because FinishInstantiate still tints it with _color.
        _topType = TopType.None;
        _baseType = BaseType.None;
        _color = Color.White;
        ReturnToProperIdleAnimation();
        NewSkin("default");
        RefreshSkeletonAnimation();
    }

    /// <summary>
    /// Works, then puts out the product of the chosen pair. A pair the table lacks is logged and ends as a product
    /// that spawned nothing, so the machine is usable again.
    /// </summary>
    public virtual void ProcessCreateOutcome()
    {
        if (!_hashedData.TryGetValue((_baseType, _topType), out var item))
        {
            Log.Error("No prefab found for baseType[" + _baseType + "] and topType[" + _topType + "]", this);
            // A null item spawns nothing but still reopens the food entry; the return to idle then
            // clears the choices, as after a normal run.
            FinishInstantiate(null);
            _progressType = ProgressType.Idle;
            ProcessProgress();
            return;
        }

        if (!string.IsNullOrEmpty(_outcomeSoundName) && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_outcomeSoundName);
        }

        // The order matters: the product is put out while _color still holds the food's colour,
        // and ProcessIdle resets it only afterwards.
        void Finish()
        {
            FinishInstantiate(item);
            _progressType = ProgressType.Idle;
            ProcessProgress();
        }

        if (_skeletonAnimation?.Tracks is { } tracks && _skeletonAnimation.Data!.TryGetAnimation(WORKING_ANIMATION, out var working))
        {
            var play = tracks.Play(0, working, false);
            void OnDone(TrackPlay done)
            {
                // Detached at the first cycle so that Finish, and with it the spawn, runs once per
                // product.
                play.CycleDone -= OnDone;
                Finish();
            }

            play.CycleDone += OnDone;
        }
        else
        {
            // Without tracks or a "Working" animation, a fixed 1.5 seconds stands in for the
            // animation's cycle.
            Tweens.Call(SceneObject, WORKING_SECONDS_WITHOUT_SKELETON, Finish);
        }
    }

    /// <summary>Puts the product out in the food's colour; the entry takes food again either way.</summary>
    public virtual void FinishInstantiate(LevelBakingMachineData.Item? item)
    {
        if (item is not null && _outcomeDropArea.IsAlive())
        {
            var at = _outcomeDropArea!.Transform.Position;
            if (PDUtils.Spawn(item.prefabReference.prefabGuid, new Vector2(at.X, at.Y), _outcomeDropArea.Transform, null, true) is { } spawned)
            {
                // A spawned object that is not a level item raises no event and shows no effect,
                // but is still tinted below and makes the drop sound.
                if (spawned.GetComponent<LevelItem>() is { } product)
                {
                    product.AssignCurrentDropAreaifExists();
                    TrovUtils.PlayVanishEffect(product, product.Transform, null, _color, false, false);
                    // Listeners run before the tint below is applied, so they should take the
                    // colour from FoodColor rather than from the product.
                    OnProductAction?.Invoke(product);
                }

                if (spawned.GetComponent<LevelRuntimeColoredSpriteHandler>() is { } colored)
                {
                    colored.SetMultiplyColor(_color);
                }

                if (!string.IsNullOrEmpty(_dropSoundName))
                {
                    SoundManager.Instance?.Play(_dropSoundName, 1f, 1f, 0);
                }
            }
        }

        if (_foodEntryArea.IsAlive())
        {
            _foodEntryArea!.Enabled = true;
        }
    }

    /// <summary>
    /// Called by ProcessIdle on each return to idle; a subclass overrides it to rest in another
    /// pose.
    /// </summary>
    public virtual void ReturnToProperIdleAnimation() => _skeletonAnimation?.Tracks?.Play(0, "Idle", true);

    protected void ProcessChooseTop()
    {
        foreach (var button in _topTypeButtons)
        {
            button.SetState(LevelBakingMachineButtonBase.StateType.Normal);
            SetButtonSkin(button, BUTTON_ON_SUFFIX);
        }

        RefreshSkeletonAnimation();
    }

    protected void SetButtonSkin(LevelBakingMachineButtonBase button, string suffix)
    {
        // Drives both ways of drawing: index 2 with "_On" merges the skin "Button_2_On" and shows
        // the button's own lit sprite. The skin change shows only after RefreshSkeletonAnimation,
        // so callers set all their buttons first.
        AddSkin(button.GetAnimationsNamePrefix() + suffix);
        button.ShowLook(suffix);
    }

    /// <summary>
    /// Leaves out destroyed buttons. It is evaluated anew on each loop, so a button destroyed later
    /// drops out as well.
    /// </summary>
    protected IEnumerable<LevelBakingMachineButtonBase> AllButtons() => _topTypeButtons.Concat<LevelBakingMachineButtonBase>(_baseTypeButtons).Where(b => b.IsAlive());

    /// <summary>
    /// The handler is virtual, so a subclass's override runs through this one subscription;
    /// subscribing again there would run the set-up twice.
    /// </summary>
    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void NewSkin(string name)
    {
        _skin = new RigSkin(name);
        _skeletonAnimation?.Rig?.SetSkin(_skin);
    }
}
