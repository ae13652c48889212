using Engine;
using Engine.Skeletal;
using Engine.Ui;

namespace Trov.AvatarSpineAnimationsPreview;

/// <summary>
/// The preview's menu: every animation of the avatar's skeleton in a drop-down list, narrowed by a search field, and a
/// bar that follows the animation playing and, dragged, holds it at that moment.
/// </summary>
public sealed class AvatarSpineAnimationsPreviewDropdownMenu : Component
{
    public UiDropdown? _dropdown;
    public UiTextField? _inputField;
    public UiScrollbar? _scrollbar;

    private readonly List<string> _optionDataList = new();
    private readonly List<string> _shown = new();
    private RigPlayer? _skeletonAnimation;
    private TrackPlay? _trackEntry;

    /// <summary>The options the list offers now, the search applied.</summary>
    public IReadOnlyList<string> ShownOptions => _shown;

    public TrackPlay? TrackEntry => _trackEntry;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _dropdown?.ValueChanged.RemoveListener(OnOptionChosen);
        _inputField?.ValueChanged.RemoveListener(OnSearchChanged);
        _scrollbar?.ValueChanged.RemoveListener(OnScrubbed);
    }

    public void HookInputs()
    {
        _dropdown?.ValueChanged.AddListener(OnOptionChosen);
        _inputField?.ValueChanged.AddListener(OnSearchChanged);
        _scrollbar?.ValueChanged.AddListener(OnScrubbed);
    }

    /// <summary>Offers every animation of <paramref name="skeletonAnimation"/>'s skeleton, by name; the first is chosen.</summary>
    public void Fill(RigPlayer? skeletonAnimation)
    {
        _skeletonAnimation = skeletonAnimation;
        _optionDataList.Clear();
        if (skeletonAnimation?.Data is { } data)
        {
            _optionDataList.AddRange(data.Animations.Select(a => a.Name).Order(StringComparer.Ordinal));
        }

        Show(_optionDataList);
    }

    /// <summary>Plays the option <paramref name="index"/> of the list as shown, looping.</summary>
    public void OnOptionChosen(int index)
    {
        if ((uint)index >= (uint)_shown.Count || _skeletonAnimation?.Tracks is not { } tracks)
        {
            return;
        }

        _trackEntry = tracks.Play(0, _shown[index], true);
    }

    /// <summary>Keeps the options whose name holds <paramref name="text"/>; all of them for a blank search.</summary>
    public void OnSearchChanged(string text) =>
        Show(string.IsNullOrWhiteSpace(text) ? _optionDataList : _optionDataList.Where(o => o.Contains(text, StringComparison.Ordinal)).ToList());

    /// <summary>Holds the animation still at the bar's moment.</summary>
    public void OnScrubbed(float value)
    {
        if (_trackEntry is null || _trackEntry.IsDetached)
        {
            return;
        }

        _trackEntry.Speed = 0f;
        _trackEntry.Time = _trackEntry.Animation.Duration * value;
        _skeletonAnimation?.Refresh();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_trackEntry is not { IsDetached: false } play || play.Animation.Duration <= 0f || Engine.Input.Input.PointerHeld || _scrollbar is null)
        {
            return;
        }

        _scrollbar.SetValueSilently(play.AnimationTime / play.Animation.Duration);
    }

    private void Show(IReadOnlyList<string> options)
    {
        _shown.Clear();
        _shown.AddRange(options);
        if (_dropdown is null)
        {
            return;
        }

        _dropdown.ClearOptions();
        _dropdown.AddOptions(_shown);
        _dropdown.SetValueSilently(0);
        _dropdown.RefreshShownValue();
    }
}
