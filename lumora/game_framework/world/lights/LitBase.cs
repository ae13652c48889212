using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Trov.LightSystem;

/// <summary>
/// The base of every lit object: it holds the brightness and tint the light system hands it, and turns them into its
/// renderer's colour in <see cref="ApplyIntensity"/>. It joins the area it stands in while enabled.
/// </summary>
public abstract class LitBase : Component
{
    private static readonly RunLocal<List<LitBase>> s_list = new(static () => new());

    private readonly List<Drawable> _watched = new();

    [Saved]
    private bool _receiveDynamicLight;

    private LightArea? _lightArea;

    /// <summary>The area brightness last handed to the object.</summary>
    public float intensity;

    /// <summary>The tint strength last computed from nearby sources.</summary>
    public float dynamicIntensity;

    /// <summary>The tint colour last computed from nearby sources.</summary>
    public Color dynamicLightColor = Color.White;

    /// <summary>A tint was skipped while the object was out of sight.</summary>
    public bool isDynamicDirty;

    /// <summary>The colour the object computed last.</summary>
    protected Color _color = Color.White;

    /// <summary>Every live lit object, in creation order.</summary>
    public static IReadOnlyList<LitBase> List => s_list.Value;

    public bool ReceiveDynamicLight
    {
        get => _receiveDynamicLight;
        set => _receiveDynamicLight = value;
    }

    public LightArea? LightArea => _lightArea;

    /// <summary>The colour the object computed last.</summary>
    public Color Color => _color;

    public abstract bool IsInsideLightArea(LightArea area);

    public abstract void ApplyIntensity();

    public abstract Vector2 GetPointForDistanceCheck();

    public abstract bool IsVisible();

    /// <summary>
    /// To call after anything that changes how the object looks: its area recomputes its brightness in the late step,
    /// and its tint is computed at once. Nothing happens before the light system has started.
    /// </summary>
    public void RefreshAppearance()
    {
        if (LightManager.Instance is not { DidInit: true } || _lightArea is not { } area)
        {
            return;
        }

        area.UpdateSceneLights();
        if (_receiveDynamicLight)
        {
            UpdateDynamicLight();
        }
    }

    public void UpdateDynamicLight() => _lightArea?.UpdateDynamicLightOnLit(this);

    /// <summary>Moves the object to the area it stands in; outside every area it keeps the one it had.</summary>
    public void EnsureLightArea(bool updateLights) =>
        _lightArea = LightArea.Reattach(_lightArea, IsActiveAndEnabled, IsInsideLightArea, Join, LeaveSets, updateLights);

    internal static void ClearList() => s_list.Value.Clear();

    /// <summary>The centre of <paramref name="bounds"/> in the plane.</summary>
    protected static Vector2 Centre(Bounds bounds) => new(bounds.Center.X, bounds.Center.Y);

    /// <summary>Whether the centre of <paramref name="bounds"/> lies in <paramref name="area"/>.</summary>
    protected static bool IsInside(LightArea area, Bounds bounds) => area.Contains(Centre(bounds));

    /// <summary>Catches the object's tint up when <paramref name="renderer"/> comes into sight.</summary>
    protected void WatchVisibility(Drawable? renderer)
    {
        if (renderer.IsAlive() && !_watched.Contains(renderer))
        {
            _watched.Add(renderer);
            renderer.Seen += OnBecameVisible;
        }
    }

    protected override void OnCreate() => s_list.Value.Add(this);

    protected override void OnEnable()
    {
        EnsureLightArea(true);
        RefreshAppearance();
    }

    protected override void OnDisable() => Leave();

    protected override void OnDestroy()
    {
        Leave();
        foreach (var renderer in _watched)
        {
            renderer.Seen -= OnBecameVisible;
        }

        _watched.Clear();
        s_list.Value.Remove(this);
    }

    private void OnBecameVisible(Drawable renderer)
    {
        isDynamicDirty = false;
        if (_receiveDynamicLight && IsActiveAndEnabled)
        {
            UpdateDynamicLight();
        }
    }

    private void Join(LightArea area)
    {
        area.LitSet.Add(this);
        if (_receiveDynamicLight)
        {
            area.LitReceiveDynamicSet.Add(this);
        }
    }

    private void LeaveSets(LightArea area)
    {
        area.LitSet.Remove(this);
        area.LitReceiveDynamicSet.Remove(this);
    }

    private void Leave()
    {
        if (_lightArea is { } area)
        {
            LeaveSets(area);
        }

        _lightArea = null;
    }
}
