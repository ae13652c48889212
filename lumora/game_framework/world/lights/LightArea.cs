using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace Trov.LightSystem;

/// <summary>
/// A rectangle of the scene whose sources light only the lit objects inside it. It keeps its brightness cached behind a
/// dirty mark and two pending-work flags that the light manager's late step serves once a frame.
/// </summary>
public sealed class LightArea : Component
{
    // An area taller than twice this reaches this much further up and down, so tall things standing in it stay inside.
    private const float TALL_HALF_HEIGHT = 5f;
    private const float DYNAMIC_INTENSITY_SCALE = 10f;

    private static readonly RunLocal<List<LightArea>> s_list = new(static () => new());

    private bool _isSceneLightIntensityDirty = true;
    private float _sceneLightIntensity;
    private bool _shouldUpdateSceneLights;
    private bool _shouldUpdateDynamicLights;

    /// <summary>Every live area, in the order they were created.</summary>
    public static IReadOnlyList<LightArea> List => s_list.Value;

    /// <summary>The area's box, computed once when the area is created.</summary>
    public Bounds Bounds { get; set; }

    public HashSet<LightSource> LightSourceSet { get; } = new();

    public HashSet<LitBase> LitSet { get; } = new();

    /// <summary>The lit objects of <see cref="LitSet"/> that take tinted light from sources.</summary>
    public HashSet<LitBase> LitReceiveDynamicSet { get; } = new();

    public bool ShouldUpdateSceneLights => _shouldUpdateSceneLights;

    public bool ShouldUpdateDynamicLights => _shouldUpdateDynamicLights;

    /// <summary>How many late steps found work flagged on this area, for measuring.</summary>
    internal int Recomputations { get; private set; }

    /// <summary>The box of a rectangle's four world corners; one taller than 10 units reaches 5 units beyond it at top and bottom.</summary>
    public static Bounds ComputeBounds(ReadOnlySpan<Vector3> corners)
    {
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < corners.Length; i++)
        {
            min = Vector3.Min(min, corners[i]);
            max = Vector3.Max(max, corners[i]);
        }

        var box = Bounds.FromMinMax(min, max);
        var extents = box.Extents;
        if (extents.Y > TALL_HALF_HEIGHT)
        {
            extents.Y += TALL_HALF_HEIGHT;
        }

        return new Bounds(box.Center, extents);
    }

    /// <summary>Whether the point, taken at z 0, lies inside the area's box.</summary>
    public bool Contains(Vector2 point) => Bounds.Contains(new Vector3(point, Bounds.Center.Z));

    public void UpdateAllLights()
    {
        _shouldUpdateSceneLights = true;
        _shouldUpdateDynamicLights = true;
    }

    public void UpdateSceneLights() => _shouldUpdateSceneLights = true;

    public void UpdateDynamicLights() => _shouldUpdateDynamicLights = true;

    public void SetSceneIntensityDirty() => _isSceneLightIntensityDirty = true;

    /// <summary>Marks the brightness dirty and flags both passes: a member came or went.</summary>
    public void MarkDirtyAndUpdateAllLights()
    {
        SetSceneIntensityDirty();
        UpdateAllLights();
    }

    /// <summary>
    /// The area a source or lit object belongs to now: none while it is off; the one it has while it still stands in
    /// it; else the first other area in creation order that holds it, or the one it had when none does. Leaving and
    /// joining go through <paramref name="leave"/> and <paramref name="join"/>; with <paramref name="updateLights"/>
    /// each area concerned is marked dirty and flagged.
    /// </summary>
    internal static LightArea? Reattach(LightArea? current, bool isOn, Func<LightArea, bool> contains, Action<LightArea> join, Action<LightArea> leave, bool updateLights)
    {
        LightArea? next = null;
        if (isOn)
        {
            if (current is not null && contains(current))
            {
                return current;
            }

            foreach (var area in s_list.Value)
            {
                if (area != current && contains(area))
                {
                    next = area;
                    break;
                }
            }

            if (next is null)
            {
                return current;
            }
        }

        if (current is not null)
        {
            leave(current);
            if (updateLights)
            {
                current.MarkDirtyAndUpdateAllLights();
            }
        }

        if (next is not null)
        {
            join(next);
            if (updateLights)
            {
                next.MarkDirtyAndUpdateAllLights();
            }
        }

        return next;
    }

    /// <summary>0.6, plus the sources that brighten the whole area, plus the sky light; at most 1.</summary>
    public float GetCurrentSceneLightIntensity()
    {
        if (!_isSceneLightIntensityDirty)
        {
            return _sceneLightIntensity;
        }

        var sum = LightManager.LOWEST_LIGHT_INTENSITY;
        foreach (var source in LightSourceSet)
        {
            if (source.AffectSceneIntensity)
            {
                sum += source.intensity;
            }
        }

        sum += LightManager.Instance?.CurrentSkyLightIntensity ?? 0f;
        _sceneLightIntensity = MathF.Min(1f, sum);
        _isSceneLightIntensityDirty = false;
        return _sceneLightIntensity;
    }

    /// <summary>Hands the area brightness to one lit object and makes it apply it.</summary>
    public void UpdateSceneLightOnLit(LitBase lit)
    {
        lit.intensity = GetCurrentSceneLightIntensity();
        lit.ApplyIntensity();
    }

    /// <summary>
    /// Computes one lit object's tint from the area's sources now: each source in range adds a linear falloff from
    /// intensity x 10 at its centre to nothing at its radius, and the colours of those that add average unweighted. An
    /// object out of sight is only marked, and caught up when it shows.
    /// </summary>
    public void UpdateDynamicLightOnLit(LitBase lit)
    {
        if (!lit.IsVisible())
        {
            lit.isDynamicDirty = true;
            return;
        }

        lit.dynamicIntensity = 0f;
        var point = lit.GetPointForDistanceCheck();
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var source in LightSourceSet)
        {
            var distance = GetDistance(source, point);
            if (!IsDistanceEnoughForDynamicLight(source, distance))
            {
                continue;
            }

            var amount = GetDynamicIntensityToAdd(source, distance);
            if (amount > 0f)
            {
                lit.dynamicIntensity += amount;
                var color = source.GetColor();
                sum += new Vector3(color.R, color.G, color.B);
                count++;
            }
        }

        if (count > 0)
        {
            sum /= count;
            lit.dynamicLightColor = new Color(sum.X, sum.Y, sum.Z, 1f);
        }

        lit.ApplyIntensity();
    }

    public static float GetDistance(LightSource source, LitBase lit) => GetDistance(source, lit.GetPointForDistanceCheck());

    /// <summary>Only a distance strictly below the radius lights.</summary>
    public static bool IsDistanceEnoughForDynamicLight(LightSource source, float distance) => distance < source.GetRadius();

    public static float GetDynamicIntensityToAdd(LightSource source, float distance)
    {
        var radius = source.GetRadius();
        var t = radius > 0f ? Math.Clamp(distance / radius, 0f, 1f) : 1f;
        return (1f - t) * (source.intensity * DYNAMIC_INTENSITY_SCALE);
    }

    /// <summary>The late step's work for this area: the flagged passes, each once.</summary>
    internal void RecomputeFlagged()
    {
        if (_shouldUpdateSceneLights || _shouldUpdateDynamicLights)
        {
            Recomputations++;
        }

        if (_shouldUpdateSceneLights)
        {
            _shouldUpdateSceneLights = false;
            var brightness = GetCurrentSceneLightIntensity();
            foreach (var lit in LitSet)
            {
                lit.intensity = brightness;
                lit.ApplyIntensity();
            }
        }

        if (_shouldUpdateDynamicLights)
        {
            _shouldUpdateDynamicLights = false;
            foreach (var lit in LitReceiveDynamicSet)
            {
                UpdateDynamicLightOnLit(lit);
            }
        }
    }

    internal static void ClearList() => s_list.Value.Clear();

    protected override void OnCreate()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        if (GetComponent<UiRect>() is { } rect)
        {
            rect.GetWorldCorners(corners);
        }
        else
        {
            // Without a rectangle the area is the point it stands on; scenes give areas their rectangle.
            Log.Error($"{SceneObject.Name}: LightArea needs a UiRect for its box", this);
            corners.Fill(Transform.Position);
        }

        Bounds = ComputeBounds(corners);
        s_list.Value.Add(this);
    }

    protected override void OnDestroy() => s_list.Value.Remove(this);

    private static float GetDistance(LightSource source, Vector2 point) => Vector2.Distance(point, source.GetPointForDistanceCheck());
}
