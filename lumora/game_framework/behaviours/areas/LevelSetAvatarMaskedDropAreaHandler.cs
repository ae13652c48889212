using Engine;

namespace Trov.Level;

/// <summary>
/// A being that starts to land on the drop area on its object shows only inside the scene's mask (or only outside it),
/// and whole again when its landing breaks off or it leaves; after a load the beings lying there are masked again.
/// </summary>
public class LevelSetAvatarMaskedDropAreaHandler : Component
{
    public bool _isVisibleInsideMask;

    private LevelCharactersMask? _mask;

    protected override void OnCreate()
    {
        if (GetComponent<LevelDropArea>() is { } area)
        {
            _mask = new LevelCharactersMask(area, () => (true, _isVisibleInsideMask));
            LevelManager.OnPostInitAction += OnLevelPostInit;
        }
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit() => _mask?.MaskChildrenIfMasked();
}
