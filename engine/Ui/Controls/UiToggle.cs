using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// A control that is checked or not; a click flips it. The check mark graphic is shown while it is checked. In a
/// <see cref="UiToggleGroup"/> checking it unchecks the others.
/// </summary>
public class UiToggle : UiControl, IPointerClickReceiver, ISubmitReceiver
{
    private bool _checked;
    private UiToggleGroup? _group;
    private UiGraphic? _checkMark;

    /// <summary>Raised with the new value whenever <see cref="Checked"/> changes, also when a group unchecks it.</summary>
    public SceneEvent<bool> ValueChanged { get; } = new();

    public bool Checked
    {
        get => _checked;
        set => Apply(value, notify: true);
    }

    /// <summary>Shown while the toggle is checked.</summary>
    public UiGraphic? CheckMark
    {
        get => _checkMark.IsAlive() ? _checkMark : null;
        set
        {
            _checkMark = value;
            ShowCheckMark();
        }
    }

    public UiToggleGroup? Group
    {
        get => _group.IsAlive() ? _group : null;
        set
        {
            if (value is not null && !value.IsAlive())
            {
                Log.Error("Group: the toggle group is destroyed", this);
                return;
            }

            Group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_checked)
                {
                    value.NotifyChecked(this, notify: true);
                }
            }
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>; a group still unchecks the others, silently too.</summary>
    public void SetCheckedSilently(bool value) => Apply(value, notify: false);

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
        {
            Flip();
        }
    }

    public virtual void OnSubmit(InputEvent e) => Flip();

    internal void Apply(bool value, bool notify)
    {
        var group = Group;
        var inGroup = group is not null && group.IsActiveAndEnabled && IsActiveAndEnabled;
        if (inGroup && !value && !group!.AllowSwitchOff && !group.AnyOtherChecked(this))
        {
            // The last checked toggle of a group that must keep one stays checked.
            value = true;
        }

        if (value == _checked)
        {
            return;
        }

        _checked = value;
        if (inGroup && value)
        {
            group!.NotifyChecked(this, notify);
        }

        ShowCheckMark();
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var group = Group;
        if (group is not null)
        {
            group.Register(this);
            if (_checked)
            {
                group.NotifyChecked(this, notify: true);
            }
        }

        ShowCheckMark();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Unregister(this);
    }

    private void Flip()
    {
        if (IsInteractable)
        {
            Checked = !_checked;
        }
    }

    private void ShowCheckMark()
    {
        var mark = CheckMark;
        if (mark is not null)
        {
            mark.Enabled = _checked;
        }
    }
}
