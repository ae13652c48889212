using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// Masks the people on a stage: a person that begins to land is shown only inside (or only outside) the scene's mask,
/// one whose landing is interrupted or that is picked up is shown again, and at the level's start the people already
/// there are masked, up to the first thing that is not one.
/// </summary>
public sealed class LevelCharactersMask
{
    private readonly LevelDropArea _area;
    private readonly Func<(bool IsMasked, bool IsVisibleInsideMask)> _settings;

    /// <param name="settings">The area's own saved settings, read each time, so that a copied or loaded area masks as it was saved.</param>
    public LevelCharactersMask(LevelDropArea area, Func<(bool IsMasked, bool IsVisibleInsideMask)> settings)
    {
        _area = area;
        _settings = settings;
        area.OnItemBeginDropAction += item => SetIfMasked(item, true);
        area.OnItemDropInterruptAction += item => SetIfMasked(item, false);
        area.OnItemPickUpAction += item => SetIfMasked(item, false);
    }

    public bool IsMasked => _settings().IsMasked;

    public bool IsVisibleInsideMask => _settings().IsVisibleInsideMask;

    public void MaskChildrenIfMasked()
    {
        if (!IsMasked)
        {
            return;
        }

        foreach (var item in _area.GetImmediateChildrenItems())
        {
            if (item is not LevelCharacter)
            {
                return;
            }

            Set(item, true);
        }
    }

    private void SetIfMasked(LevelItem levelItem, bool masked)
    {
        if (IsMasked)
        {
            Set(levelItem, masked);
        }
    }

    private void Set(LevelItem levelItem, bool masked)
    {
        if (levelItem is LevelCharacter character && character.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>(includeInactive: true) is { } materials)
        {
            materials.SetMaskedInLevel(masked, IsVisibleInsideMask);
        }
    }
}
