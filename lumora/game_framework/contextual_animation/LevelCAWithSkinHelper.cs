using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// Shows an item on the being that uses it instead of the item itself: while the skin is on, the item and the listed
/// renderers are hidden, and they come back when it comes off.
/// </summary>
public sealed class LevelCAWithSkinHelper : Component
{
    private LevelItem? _item;
    private List<Drawable> _renderersToHide = new();
    private bool _isInteractable;
    private string _skinName = string.Empty;
    private LevelCharacter? _holder;

    public bool IsSkinOn { get; private set; }

    public string SkinName => _skinName;

    public LevelCharacter? Holder => _holder;

    public void Init(LevelItem? item, List<Drawable>? renderersToHide, bool isInteractable, string? skinName)
    {
        _item = item;
        _renderersToHide = renderersToHide ?? new List<Drawable>();
        _isInteractable = isInteractable;
        _skinName = skinName ?? string.Empty;
    }

    /// <summary>For a person: remembers it and hides what the skin stands for.</summary>
    public void OnAddedToTarget(ICATarget target)
    {
        if (target is not LevelCharacter character)
        {
            return;
        }

        _holder = character;
        IsSkinOn = true;
        SetShown(false);
    }

    public void OnRemovedFromTarget(ICATarget target)
    {
        if (target is LevelCharacter character && character == _holder)
        {
            _holder = null;
        }
    }

    /// <summary>While the skin is on: it comes off and the item and renderers show again.</summary>
    public void RemoveSkinAndShowItem(string? skinName, LevelItem? item)
    {
        if (!IsSkinOn)
        {
            return;
        }

        IsSkinOn = false;
        SetShown(true);
    }

    private void SetShown(bool shown)
    {
        foreach (var renderer in _renderersToHide)
        {
            if (renderer.IsAlive())
            {
                renderer.Enabled = shown;
            }
        }

        if (_item.IsAlive())
        {
            _item!.Enabled = shown || _isInteractable;
        }
    }
}
