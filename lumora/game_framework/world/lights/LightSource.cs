using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.LightSystem;

/// <summary>
/// A lamp, spotlight or fire: it brightens the whole area it stands in when it affects the scene intensity, and tints
/// the nearby lit objects that take dynamic light with its colour. Its glow sprite shows while it is on; being on is
/// saved with the scene.
/// </summary>
public class LightSource : Component, IHasPersistentData
{
    private static readonly RunLocal<List<LightSource>> s_list = new(static () => new());

    [Saved]
    private Color _color = Color.White;

    [Saved]
    private float _radius = 1f;

    [Saved]
    private bool _affectSceneIntensity = true;

    private SpriteView? _spriteRenderer;
    private LightArea? _lightArea;

    /// <summary>How strongly it lights; change it, then call <see cref="UpdateAreaLights"/>.</summary>
    [Saved]
    public float intensity;

    /// <summary>Every live source, in creation order.</summary>
    public static IReadOnlyList<LightSource> List => s_list.Value;

    public bool AffectSceneIntensity
    {
        get => _affectSceneIntensity;
        set => _affectSceneIntensity = value;
    }

    public LightArea? LightArea => _lightArea;

    public Color GetColor() => _color;

    /// <summary>Recomputes nothing; the caller then calls <see cref="UpdateAreaLights"/>.</summary>
    public void SetColor(Color color) => _color = color;

    public float GetRadius() => _radius;

    public void SetRadius(float radius) => _radius = radius;

    /// <summary>Flags the source's area for both passes; its brightness stays cached.</summary>
    public void UpdateAreaLights() => _lightArea?.UpdateAllLights();

    public bool IsInsideLightArea(LightArea area) => area.Contains(GetPointForDistanceCheck());

    public Vector2 GetPointForDistanceCheck()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Moves the source to the area it stands in; outside every area it keeps the one it had.</summary>
    public void EnsureLightArea(bool updateLights) =>
        _lightArea = LightArea.Reattach(_lightArea, IsActiveAndEnabled, IsInsideLightArea, a => a.LightSourceSet.Add(this), a => a.LightSourceSet.Remove(this), updateLights);

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LightSourcePD { isEnabled = Enabled });
        return data;
    }

    /// <summary>Switches the source on or off as saved; without a record it stays as it is.</summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LightSourcePD>(allData, out var record, false) && record is not null)
        {
            Enabled = record.isEnabled;
        }
    }

    internal static void ClearList() => s_list.Value.Clear();

    protected override void OnCreate()
    {
        s_list.Value.Add(this);
        _spriteRenderer = GetComponent<SpriteView>();
    }

    protected override void OnEnable()
    {
        EnsureLightArea(true);
        ShowGlow(true);
        if (_lightArea is { } area)
        {
            area.LightSourceSet.Add(this);
            area.MarkDirtyAndUpdateAllLights();
        }
    }

    protected override void OnDisable()
    {
        ShowGlow(false);
        if (_lightArea is { } area)
        {
            area.LightSourceSet.Remove(this);
            area.MarkDirtyAndUpdateAllLights();
        }
    }

    protected override void OnDestroy()
    {
        _lightArea?.LightSourceSet.Remove(this);
        s_list.Value.Remove(this);
    }

    private void ShowGlow(bool isShown)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer.Enabled = isShown;
        }
    }
}
