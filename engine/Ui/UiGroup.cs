namespace Engine.Ui;

/// <summary>
/// Settings for a whole branch of UI: its alpha multiplies down the tree, and it can make the branch ignore pointer
/// raycasts or count as not interactable. A group that ignores parent groups starts afresh from itself.
/// </summary>
public sealed class UiGroup : Component
{
    private static readonly List<UiControl> s_controls = new();
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _ignoreParentGroups;

    /// <summary>0 to 1; multiplies the alpha of every graphic below.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error($"Alpha: not a finite value[{value}]", this);
                return;
            }

            _alpha = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Whether controls below take input; they show their disabled look at once when it changes.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            RefreshControls();
        }
    }

    /// <summary>Whether graphics below can be hit by pointer raycasts.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups on the objects above have no effect here or below.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value)
            {
                return;
            }

            _ignoreParentGroups = value;
            RefreshControls();
        }
    }

    /// <summary>The alpha of the groups at and above <paramref name="obj"/> multiplied together.</summary>
    public static float AlphaAt(SceneObject? obj)
    {
        var alpha = 1f;
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiGroup { IsActiveAndEnabled: true } group)
                {
                    alpha *= group._alpha;
                    stop |= group.IgnoreParentGroups;
                }
            }

            if (stop)
            {
                break;
            }
        }

        return alpha;
    }

    /// <summary>False when a group at or above <paramref name="obj"/> is not interactable.</summary>
    public static bool InteractableAt(SceneObject? obj)
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiGroup { IsActiveAndEnabled: true } group)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    stop |= group.IgnoreParentGroups;
                }
            }

            if (stop)
            {
                break;
            }
        }

        return true;
    }

    protected override void OnEnable()
    {
        if (!_interactable || _ignoreParentGroups)
        {
            RefreshControls();
        }
    }

    protected override void OnDisable()
    {
        if (!_interactable || _ignoreParentGroups)
        {
            RefreshControls();
        }
    }

    // Controls read the groups above them only when they change state, so tell them now.
    private void RefreshControls()
    {
        if (!SceneObject.IsAlive())
        {
            return;
        }

        s_controls.Clear();
        SceneObject.GetComponentsInChildren(s_controls);
        var controls = s_controls.ToArray();
        s_controls.Clear();
        foreach (var control in controls)
        {
            control.RefreshState(instant: true);
        }
    }
}
