using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A cat tunnel with holes a cat can be put in: it tells the holes whether a fight is possible, and a cat going in
/// (in a fight every cat in the holes) comes out of another hole after the tunnel has shaken or rumbled with the fight.
/// </summary>
public sealed class LevelCatTunnel : Component
{
    public const string ANGRY_SOUND = "Cat_Angry";
    public const string SHAKE_SOUND = "Cat_Tunnel_Shake";
    public const string FIGHT_SOUND = "Cat_Tunnel_Fight_Loop";
    public const string SHAKE_ANIMATION = "Shake";
    public const string FIGHT_ANIMATION = "Cat_Fight";
    public const string IDLE_ANIMATION = "Idle";
    public const float ANGRY_SOUND_DELAY = 1f;
    public const float INSIDE_SECONDS = 1.5f;

    /// <summary>Set on the template: the tunnel's own skeleton, when it has one, and its sound.</summary>
    public RigPlayer? _skeleton;
    public GameSoundPlayer? _soundPlayer;

    private readonly List<LevelCACatTunnelHoleAreaHandlerBase> _holes = [];

    public IReadOnlyList<LevelCACatTunnelHoleAreaHandlerBase> Holes => _holes;

    /// <summary>The cats now in the holes, hole by hole.</summary>
    public List<LevelCat> CatsInHoles() => [.. _holes.Select(CatIn).OfType<LevelCat>()];

    protected override void OnCreate()
    {
        _holes.AddRange(SceneObject.GetComponentsInChildren<LevelCACatTunnelHoleAreaHandlerBase>(true));
        foreach (var hole in _holes)
        {
            hole.OnBeginEnterTunnelHole += OnBeginEnter;
            hole.OnEndEnterTunnelHole += OnEndEnter;
            if (hole.GetComponent<LevelDropArea>() is { } area)
            {
                area.OnItemEndDropAction += OnHoleChanged;
                area.OnItemPickUpAction += OnHoleChanged;
            }
        }

        LevelManager.OnPostInitAction += UpdateFight;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= UpdateFight;
        foreach (var hole in _holes)
        {
            hole.OnBeginEnterTunnelHole -= OnBeginEnter;
            hole.OnEndEnterTunnelHole -= OnEndEnter;
            if (hole.GetComponent<LevelDropArea>() is { } area)
            {
                area.OnItemEndDropAction -= OnHoleChanged;
                area.OnItemPickUpAction -= OnHoleChanged;
            }
        }
    }

    private void OnHoleChanged(LevelItem item) => UpdateFight();

    /// <summary>A fight needs cats in two holes at least.</summary>
    public void UpdateFight()
    {
        var canFight = CatsInHoles().Count > 1;
        foreach (var hole in _holes)
        {
            hole.CanDoCatFight = canFight;
        }
    }

    private void OnBeginEnter(LevelCat cat, bool fight)
    {
        LevelContextualAnimationMenu.Instance?.ForceCloseMenu();
        if (!fight)
        {
            return;
        }

        foreach (var hole in _holes)
        {
            if (CatIn(hole) is { } other && other != cat)
            {
                other.SetAnimation(hole.GetFolderName() + "/" + LevelCACatTunnelHoleAreaHandlerBase.CHECK_PLACE_LEAVE + "_" + LevelCACatTunnelHoleAreaHandlerBase.ANGRY_SUFFIX, false, 0);
            }
        }

        KelmCore.Utils.SetTimer(this, ANGRY_SOUND_DELAY, () => _soundPlayer?.Play(ANGRY_SOUND, false, 1f));
    }

    private void OnEndEnter(LevelCat? cat, LevelDropArea? hole, bool fight)
    {
        if (cat is null || hole is null)
        {
            return;
        }

        var going = fight ? CatsInHoles() : [cat];
        if (!going.Contains(cat))
        {
            going.Add(cat);
        }

        var from = going.Select(HoleOf).ToList();
        foreach (var inside in going)
        {
            inside.SceneObject.SetActive(false);
        }

        _skeleton?.Tracks?.Play(0, fight ? FIGHT_ANIMATION : SHAKE_ANIMATION, true);
        _soundPlayer?.Play(fight ? FIGHT_SOUND : SHAKE_SOUND, fight, 1f);
        KelmCore.Utils.SetTimer(this, INSIDE_SECONDS, () => ComeOut(going, from));
    }

    // Each cat comes out of the next hole along from the one it went in by, so a lone cat changes holes.
    private void ComeOut(List<LevelCat> cats, List<LevelDropArea?> from)
    {
        _skeleton?.Tracks?.Play(0, IDLE_ANIMATION, true);
        _soundPlayer?.Stop();
        var areas = _holes.Select(h => h.DropArea).ToList();
        for (var i = 0; i < cats.Count; i++)
        {
            var cat = cats[i];
            if (!Engine.EngineObjectExtensions.IsAlive(cat))
            {
                continue;
            }

            cat.SceneObject.SetActive(true);
            var start = Math.Max(0, areas.IndexOf(from[i]));
            var exit = areas[(start + cats.Count) % areas.Count] ?? from[i];
            if (exit is not null && exit != from[i])
            {
                cat.DetachFromParentIfExists(true);
                cat.DropOnDropArea(exit, true, null);
            }

            cat.ReturnToIdleAnimation();
        }

        UpdateFight();
    }

    private LevelDropArea? HoleOf(LevelCat cat) => _holes.Select(h => h.DropArea).FirstOrDefault(a => a is not null && cat.Transform.Parent == a.Transform);

    private static LevelCat? CatIn(LevelCACatTunnelHoleAreaHandlerBase hole)
    {
        if (hole.DropArea is not { } area)
        {
            return null;
        }

        for (var i = 0; i < area.Transform.ChildCount; i++)
        {
            if (area.Transform.GetChild(i).SceneObject.GetComponent<LevelCat>() is { } cat)
            {
                return cat;
            }
        }

        return null;
    }
}
