/*
 * Offers washing only while a baby is in the tub. The flag is read once from the drop area's
 * children at creation, then kept up to date by the area's drop and pick-up events.
 */
using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A baby bathtub carried in the left hand: a person washes the baby in it, so an empty tub offers nothing.</summary>
public class LevelCABabyBathtubCharacterItemHandler : LevelCAItemHandlerBase
{
    public LevelBabyDropArea? _babyDropArea;

    private readonly List<LevelCAConfig> _configs = [new("Wash_Baby", 1)];
    private bool _hasBaby;

    public bool HasBaby => _hasBaby;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Bathtub";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;

    public override bool IsValidForTarget(ICATarget target) => _hasBaby && base.IsValidForTarget(target);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Without a drop area the flag stays false, so the tub is valid for no target.
        if (_babyDropArea is not { } area)
        {
            return;
        }

        area.OnItemEndDropAction += OnBabyEndDrop;
        area.OnItemPickUpAction += OnBabyPickUp;
        _hasBaby = area.SceneObject.GetComponentInChildren<LevelBaby>(includeInactive: true) is not null;
    }

    protected override void OnDestroy()
    {
        // The area may be destroyed before the tub, so it is checked before the handlers are
        // removed.
        if (_babyDropArea.IsAlive())
        {
            _babyDropArea!.OnItemEndDropAction -= OnBabyEndDrop;
            _babyDropArea.OnItemPickUpAction -= OnBabyPickUp;
        }

        base.OnDestroy();
    }

    private void OnBabyEndDrop(LevelItem item) => _hasBaby |= item is LevelBaby;

    /// <summary>
    /// Only a baby clears the flag: picking up a toy gives true &amp; true, still true, while
    /// picking up the baby gives true &amp; false.
    /// </summary>
    private void OnBabyPickUp(LevelItem item) => _hasBaby &= item is not LevelBaby;
}
