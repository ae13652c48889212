using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// A being seated on the sit area on its object shows only inside the scene's mask (or only outside it), so it sinks
/// into the seat; it shows whole again once it leaves. After a load the one sitting there is masked again.
/// </summary>
public class LevelSetAvatarMaskedSitAreaHandler : Component
{
    public bool _isVisibleInsideMask;

    private LevelSitArea? _sitArea;

    /// <summary>Masks or unmasks a being through its skin materials; nothing for a thing without them.</summary>
    public static void SetMasked(LevelItem? avatar, bool isMasked, bool isVisibleInsideMask)
    {
        if (avatar is ILevelAvatar && avatar.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>(includeInactive: true) is { } materials)
        {
            materials.SetMaskedInLevel(isMasked, isVisibleInsideMask);
        }
    }

    protected override void OnCreate()
    {
        _sitArea = GetComponent<LevelSitArea>();
        if (_sitArea is not null)
        {
            _sitArea.OnAvatarEndDropAction += OnAvatarEndDrop;
            _sitArea.OnAvatarPickUpAction += OnAvatarPickUp;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_sitArea.IsAlive())
        {
            _sitArea!.OnAvatarEndDropAction -= OnAvatarEndDrop;
            _sitArea.OnAvatarPickUpAction -= OnAvatarPickUp;
        }
    }

    private void OnAvatarEndDrop(ILevelCanRest avatar) => SetMasked(avatar.GetLevelItem(), true, _isVisibleInsideMask);

    private void OnAvatarPickUp(ILevelCanRest avatar) => SetMasked(avatar.GetLevelItem(), false, _isVisibleInsideMask);

    private void OnLevelPostInit()
    {
        SetMasked(_sitArea?.FirstRestingAvatar()?.GetLevelItem(), true, _isVisibleInsideMask);
    }
}
