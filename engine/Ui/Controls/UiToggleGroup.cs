namespace Engine.Ui;

/// <summary>
/// Keeps at most one of its toggles checked: checking one unchecks the others. Unless <see cref="AllowSwitchOff"/> is
/// set, one always stays checked: the checked toggle cannot be unchecked, and the first toggle is checked when the group
/// starts with none.
/// </summary>
public sealed class UiToggleGroup : Component
{
    private readonly List<UiToggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<UiToggle> Toggles => _toggles;

    public bool AnyChecked => FirstChecked is not null;

    public UiToggle? FirstChecked
    {
        get
        {
            foreach (var toggle in _toggles)
            {
                if (toggle.Checked)
                {
                    return toggle;
                }
            }

            return null;
        }
    }

    /// <summary>Unchecks every toggle, even when switching off is not allowed.</summary>
    public void SetAllOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var toggle in _toggles.ToArray())
            {
                toggle.Apply(false, notify);
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    /// <summary>Checks the first toggle when none is checked and switching off is not allowed.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && !AnyChecked && _toggles.Count > 0)
        {
            _toggles[0].Checked = true;
        }
    }

    internal void Register(UiToggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(UiToggle toggle) => _toggles.Remove(toggle);

    internal bool AnyOtherChecked(UiToggle toggle)
    {
        foreach (var other in _toggles)
        {
            if (other != toggle && other.Checked)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Unchecks every toggle but <paramref name="toggle"/>.</summary>
    internal void NotifyChecked(UiToggle toggle, bool notify)
    {
        foreach (var other in _toggles.ToArray())
        {
            if (other != toggle && other.Checked)
            {
                other.Apply(false, notify);
            }
        }
    }

    protected override void OnStart() => EnsureValidState();
}
