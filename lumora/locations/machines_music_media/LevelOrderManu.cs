/*
 * Shows the order buttons of one theme at a time and passes a tapped button's reference to the
 * manager. The manager's theme action calls SetTheme, which paints the hidden screen's renderers,
 * has SlideScreen move both screens, and then swaps _currentScreen. _currentTheme picks the row of
 * _manuTable used for sprites and for orders, so it must change together with the screens. Init
 * collects the button renderers at post-init and again before each repaint.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// The menu of the fast-food board: a row of item buttons on one of two screens; a new theme is painted on the hidden
/// screen, which slides in while the shown one slides out. An item button orders its item.
/// </summary>
public class LevelOrderManu : Component
{
    public const float DEFAULT_SLIDE_DISTANCE = 3.8f;
    public const float SLIDE_SECONDS = 1f;

    public LevelScreenManuManager? _manager;
    public LevelButton[] _firstScreenButtons = [];
    public LevelButton[] _secondScreenButtons = [];
    public LevelScreenManuManager.ManuItem[] _manuTable = [];
    public SceneObject[] Screens = [];
    public bool _isButtonsStayPressed;
    public Ease _curve = Ease.InOutSine;
    public float SlideDistance = DEFAULT_SLIDE_DISTANCE;

    /// <summary>
    /// One running slide per screen, with the same index as Screens.
    /// </summary>
    private readonly int[] _tweenIDs = new int[2];
    private SpriteView?[] _firstScreenRenderers = [];
    private SpriteView?[] _secondScreenRenderers = [];
    /// <summary>
    /// -1 means no button is selected. The index is shared by both screens.
    /// </summary>
    private int _currentButtonSelected = -1;
    private int _currentScreen;
    private int _currentTheme;

    public int CurrentScreen => _currentScreen;

    public int CurrentTheme => _currentTheme;

    public void OnManuItemClick(int index)
    {
        if (index >= _firstScreenButtons.Length || (_manager.IsAlive() && !_manager!.CanPressButtons))
        {
            return;
        }

        // The button is marked before the order is made, so it stays pressed whether or not an
        // item results.
        if (_isButtonsStayPressed)
        {
            UpdateSelected(index, _currentScreen);
        }

        // The casts to uint reject negative indexes in the same comparison as too large ones: -1
        // becomes 4294967295, which is beyond any length.
        if ((uint)_currentTheme < (uint)_manuTable.Length && _manuTable[_currentTheme].References is { } references && (uint)index < (uint)references.Length)
        {
            _manager?.CreateItem(references[index]);
        }
    }

    public void SetTheme(int theme)
    {
        // The current theme starts at 0, so a first call with 0 does nothing; theme 0 is painted
        // here only on a return from another theme.
        if (theme == _currentTheme || theme >= _manuTable.Length || theme < 0)
        {
            return;
        }

        Init();
        var hidden = _currentScreen == 0 ? _secondScreenRenderers : _firstScreenRenderers;
        var sprites = _manuTable[theme].sprites ?? [];
        // The shortest list sets the end. With six buttons and four sprites, buttons 4 and 5 keep
        // their former pictures.
        for (var i = 0; i < _firstScreenButtons.Length && i < hidden.Length && i < sprites.Length; i++)
        {
            if (hidden[i].IsAlive())
            {
                hidden[i]!.Sprite = sprites[i];
            }
        }

        if (Screens.Length >= 2)
        {
            // Must run before _currentScreen is swapped, because SlideScreen takes 1 -
            // _currentScreen as the incoming screen. Swapped first, the shown screen would be the
            // one to jump to the side and slide in.
            SlideScreen(_currentTheme < theme);
            var outgoing = Screens[_currentScreen];
            _currentScreen = 1 - _currentScreen;
            Screens[_currentScreen].SetActive(true);
            // The outgoing screen stays active until its slide has had time to end. It is held in
            // a local because _currentScreen already names the new screen when this runs.
            Tweens.Call(SceneObject, SLIDE_SECONDS, () =>
            {
                if (outgoing.IsAlive())
                {
                    outgoing.SetActive(false);
                }
            });
        }

        _currentTheme = theme;
    }

    public void UpdateSelected(int buttonIndex, int screenIndex)
    {
        var buttons = screenIndex == 0 ? _firstScreenButtons : _secondScreenButtons;
        // Off comes before on, so choosing the same button again leaves it lit. An old index of -1
        // turns nothing off.
        if ((uint)_currentButtonSelected < (uint)buttons.Length)
        {
            buttons[_currentButtonSelected].SetOff();
        }

        _currentButtonSelected = buttonIndex;
        if ((uint)buttonIndex < (uint)buttons.Length)
        {
            buttons[buttonIndex].SetOn();
        }
    }

    /// <summary>A higher theme comes in from the right, a lower one from the left.</summary>
    public void SlideScreen(bool isLeft)
    {
        // Both old slides are cancelled first, or they would pull the screens against the new
        // ones. Two screens must exist; SetTheme checks that before calling.
        for (var i = 0; i < 2; i++)
        {
            TrovUtils.TryCancelTween(Screens[i], ref _tweenIDs[i], callOnComplete: false, onlyIfLTDescExists: false);
        }

        var y = Screens[0].Transform.LocalPosition.Y;
        var incoming = 1 - _currentScreen;
        // Going from theme 1 to 3 at the default distance, the incoming screen starts at 3.8 and
        // moves to 0 while the outgoing one moves to -3.8. From 3 to 1 the signs are reversed.
        var start = isLeft ? SlideDistance : -SlideDistance;
        Screens[incoming].Transform.LocalPosition = new Vector3(start, y, 0f);
        _tweenIDs[incoming] = Tweens.MoveLocalX(Screens[incoming].Transform, 0f, SLIDE_SECONDS).WithEase(_curve).Id;
        _tweenIDs[_currentScreen] = Tweens.MoveLocalX(Screens[_currentScreen].Transform, -start, SLIDE_SECONDS).WithEase(_curve).Id;
    }

    /// <summary>The renderers of both screens' buttons, in order; a button without one ends the lists there.</summary>
    public void Init()
    {
        _firstScreenRenderers = new SpriteView?[_firstScreenButtons.Length];
        // Sized by the first screen's buttons, so extra buttons on the second screen are ignored.
        _secondScreenRenderers = new SpriteView?[_firstScreenButtons.Length];
        if (!Fill(_firstScreenButtons, _firstScreenRenderers))
        {
            return;
        }

        Fill(_secondScreenButtons, _secondScreenRenderers);
    }

    public void OnLevelPostInit() => Init();

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_manager.IsAlive())
        {
            _manager!.OnThemeSelectedAction += SetTheme;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_manager.IsAlive())
        {
            _manager!.OnThemeSelectedAction -= SetTheme;
        }
    }

    private static bool Fill(LevelButton[] buttons, SpriteView?[] renderers)
    {
        for (var i = 0; i < buttons.Length && i < renderers.Length; i++)
        {
            // Entries from this button on stay null, and SetTheme skips them when painting.
            if (buttons[i].SpriteRenderer is not { } view)
            {
                return false;
            }

            renderers[i] = view;
        }

        return true;
    }
}
