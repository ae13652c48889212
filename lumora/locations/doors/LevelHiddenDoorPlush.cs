using Engine.Input;
using Trov.Level;

namespace Game.Level;

/// <summary>A coloured plush toy: on the platform of its own colour it lights that colour's lamp on the hidden door.</summary>
public class LevelHiddenDoorPlush : LevelItem
{
    public HiddenDoorPlushType _plushType;

    private bool _isOnRightPlatform;

    /// <summary>A plush put on (true) or lifted from (false) its own platform, with its colour.</summary>
    public static event Action<HiddenDoorPlushType, bool>? OnPlushInteractionAction;

    public bool IsOnRightPlatform => _isOnRightPlatform;

    public void CallOnPlushInteractionActionIfNeeded(HiddenDoorPlushType platformType, bool value)
    {
        _isOnRightPlatform = platformType == _plushType;
        if (_isOnRightPlatform)
        {
            OnPlushInteractionAction?.Invoke(platformType, value);
        }
    }

    // A plush restored on its platform lights its lamp again.
    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        if (Transform.Parent?.SceneObject.GetComponent<LevelHiddenDoorPlatformDropArea>() is { } platform)
        {
            CallOnPlushInteractionActionIfNeeded(platform.PlushType, true);
        }
    }

    public override LevelDropArea? OnEndLand()
    {
        var dropArea = base.OnEndLand();
        if (dropArea is LevelHiddenDoorPlatformDropArea platform)
        {
            CallOnPlushInteractionActionIfNeeded(platform.PlushType, true);
        }

        return dropArea;
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        if (_isOnRightPlatform)
        {
            _isOnRightPlatform = false;
            OnPlushInteractionAction?.Invoke(_plushType, false);
        }
    }
}
