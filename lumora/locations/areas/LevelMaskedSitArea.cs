using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// A seat whose sitter is drawn only inside the scene's mask (or only outside it), as inside a booth; whole again once
/// picked up. Whoever sits there at the level's start is masked too.
/// </summary>
public class LevelMaskedSitArea : LevelSitArea
{
    public bool _isVisibleInsideMask;

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += RemoteSetAvatarMasked;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= RemoteSetAvatarMasked;
        base.OnDestroy();
    }

    public override void OnAvatarEndDrop(ILevelCanRest avatar)
    {
        base.OnAvatarEndDrop(avatar);
        LevelSetAvatarMaskedSitAreaHandler.SetMasked(avatar.GetLevelItem(), true, _isVisibleInsideMask);
    }

    public override void OnAvatarPickUp(ILevelCanRest avatar)
    {
        base.OnAvatarPickUp(avatar);
        LevelSetAvatarMaskedSitAreaHandler.SetMasked(avatar.GetLevelItem(), false, _isVisibleInsideMask);
    }

    /// <summary>Masks the first sitter again, as after its look was changed on the seat.</summary>
    public void RemoteSetAvatarMasked() => LevelSetAvatarMaskedSitAreaHandler.SetMasked(FirstRestingAvatar()?.GetLevelItem(), true, _isVisibleInsideMask);
}
