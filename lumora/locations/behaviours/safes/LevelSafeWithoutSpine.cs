using Engine;
using Engine.Input;
using Trov;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A box of picture dials that swaps its shut look for its open one while the code is right; a tap on the open box shuts it. It starts shut on every visit.</summary>
public class LevelSafeWithoutSpine : Component, IPointerClickReceiver
{
    public LevelSafePermutationSprite[]? _numberButtons;
    public SceneObject? _closedBox;
    public SceneObject? _openedBox;
    public GameSoundPlayer? _soundPlayer;
    public string _openeSoundName = string.Empty;
    public string _closedSoundName = string.Empty;

    private bool _isOpened;

    public bool IsOpened => _isOpened;

    /// <summary>Every dial on its target; false without dials set, true for an empty set.</summary>
    public static bool AllRight<T>(T[]? dials, Func<T, bool> isRight)
        where T : Component
    {
        if (dials is null)
        {
            return false;
        }

        foreach (var dial in dials)
        {
            if (dial.IsAlive() && !isRight(dial))
            {
                return false;
            }
        }

        return true;
    }

    public void Init()
    {
        foreach (var dial in _numberButtons ?? [])
        {
            if (dial.IsAlive())
            {
                dial.Init();
            }
        }
    }

    public bool CanOpenDoor() => AllRight(_numberButtons, dial => dial.IsTargetNumber());

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        if (!_isOpened)
        {
            TryOpenSafe();
            return;
        }

        _isOpened = false;
        Show(_closedBox, true);
        Show(_openedBox, false);
        PlaySound(_closedSoundName);
    }

    public void TryOpenSafe()
    {
        if (!CanOpenDoor())
        {
            return;
        }

        _isOpened = true;
        Show(_closedBox, false);
        Show(_openedBox, true);
        PlaySound(_openeSoundName);
    }

    public virtual void PlaySound(string soundName) => ToggleStep.PlaySound(_soundPlayer, soundName, 1f);

    protected override void OnCreate()
    {
        LevelSafePermutationSprite.OnSafePermutationClickAction += TryOpenSafe;
        Init();
    }

    protected override void OnDestroy() => LevelSafePermutationSprite.OnSafePermutationClickAction -= TryOpenSafe;

    private static void Show(SceneObject? obj, bool isShown)
    {
        if (obj.IsAlive())
        {
            obj.SetActive(isShown);
        }
    }
}
