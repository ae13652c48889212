using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A cat tunnel with a hole in each side and one on top. A cat going in comes out of one of the other two holes, drawn
/// at random: an empty hole takes it, a cat already there is scared out of the tunnel or pushes it back. While two holes
/// hold cats the angry going in starts a fight that shuffles every cat among the holes.
/// </summary>
public sealed class LevelCatTunnel : Component
{
    public enum Side
    {
        Left = 0,
        Right = 1,
        Top = 2,
    }

    public const string ANGRY_SOUND = "Cat_Angry";
    public const string AFRAID_SOUND = "Cat_Afraid";
    public const string SHAKE_SOUND = "Cat_Tunnel_Shake";
    public const string FIGHT_SOUND = "Cat_Tunnel_Fight_Loop";
    public const string SHAKE_ANIMATION = "Shake";
    public const string FIGHT_ANIMATION = "Cat_Fight";
    public const string IDLE_ANIMATION = "Idle";
    public const string JUMP_SCARE = "Jump_Scare";
    public const string PUSH_BACK = "Push_Back";
    public const string CHANGE_DRAW_ORDER_EVENT = "Change_Draw_Order";
    public const string TAKE_PLACE = LevelCACatTunnelHoleSideAreaHandler.FOLDER + "/Take_Place";
    public const string TAKE_PLACE_ANGRY = LevelCACatTunnelHoleSideAreaHandler.FOLDER + "/Take_Place_Angry";
    public const float ANGRY_SOUND_DELAY = 1f;
    public const float PUSH_BACK_ANGRY_DELAY = 0.7f;
    public const float SECOND_SHAKE_DELAY = 1.8f;
    public const float SHOW_DELAY = 0.12f;
    public const float SCARE_MOVE_DELAY = 0.3f;
    public const float SCARE_MOVE_SECONDS = 0.5f;
    public const float SCARE_SIDE_DISTANCE = 2.5f;

    /// <summary>How long the tunnel shakes when it has no skeleton of its own to time it.</summary>
    public const float INSIDE_SECONDS = 1.5f;

    private const int SCARED_SORTING_ORDER = 3;
    private const int OUT_SORTING_ORDER = 1;

    // The order the holes' record is walked in, and the order the fight shuffles from.
    private static readonly Side[] s_walkOrder = [Side.Left, Side.Top, Side.Right];
    private static readonly Side[] s_shuffleOrder = [Side.Top, Side.Right, Side.Left];

    /// <summary>Set on the template: the three holes, the tunnel's own skeleton when it has one, and its sound.</summary>
    public Dictionary<Side, LevelDropArea> _dropAreas = [];
    public RigPlayer? _skeleton;
    public GameSoundPlayer? _soundPlayer;

    private readonly Dictionary<Side, LevelCat?> _tunnelHolesCats = new() { [Side.Left] = null, [Side.Top] = null, [Side.Right] = null };
    private readonly Dictionary<Side, Action<LevelItem>> _itemBeginDropActions = [];
    private readonly Dictionary<Side, Action<LevelItem>> _itemPickUpActions = [];
    private readonly List<LevelCACatTunnelHoleAreaHandlerBase> _holes = [];
    private Trov.Shapes.CShape? _cShape;
    private bool _listenToPickUpEvent = true;
    private Random? _random;

    public IReadOnlyList<LevelCACatTunnelHoleAreaHandlerBase> Holes => _holes;

    /// <summary>
    /// Where the tunnel draws its outcomes from; by default the generator of the hole the cat went in by, the shared
    /// seeded one in shared play, so every device sees the same cat come out of the same hole.
    /// </summary>
    public Random? Draws { get; set; }

    /// <summary>The cat the tunnel counts in a hole, none when the hole is empty.</summary>
    public LevelCat? CatIn(Side side) => _tunnelHolesCats[side] is { } cat && EngineObjectExtensions.IsAlive(cat) ? cat : null;

    /// <summary>The cats now in the holes, walked left, top, right.</summary>
    public List<LevelCat> CatsInHoles() => [.. s_walkOrder.Select(CatIn).OfType<LevelCat>()];

    /// <summary>The side a cat going in by <paramref name="from"/> comes out of, given a draw of 0 or 1.</summary>
    public static Side TargetSide(Side from, int draw) => from switch
    {
        Side.Right => draw == 1 ? Side.Top : Side.Left,
        Side.Top => draw == 0 ? Side.Right : Side.Left,
        _ => draw == 0 ? Side.Top : Side.Right,
    };

    protected override void OnCreate()
    {
        _cShape = GetComponent<Trov.Shapes.CShape>();
        _skeleton ??= GetComponent<RigPlayer>();
        foreach (var (side, area) in _dropAreas)
        {
            Action<LevelItem> begin = item => OnItemBeginDrop(side, item as LevelCat);
            Action<LevelItem> pickUp = _ => OnItemPickUp(side);
            _itemBeginDropActions[side] = begin;
            _itemPickUpActions[side] = pickUp;
            area.OnItemBeginDropAction += begin;
            area.OnItemPickUpAction += pickUp;
            if (area.GetComponent<LevelCACatTunnelHoleAreaHandlerBase>() is { } hole)
            {
                _holes.Add(hole);
                hole.OnBeginEnterTunnelHole += OnBeginEnter;
                hole.OnEndEnterTunnelHole += OnEndEnter;
            }
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        foreach (var (side, area) in _dropAreas)
        {
            if (!area.IsAlive())
            {
                continue;
            }

            area.OnItemBeginDropAction -= _itemBeginDropActions[side];
            area.OnItemPickUpAction -= _itemPickUpActions[side];
        }

        foreach (var hole in _holes)
        {
            hole.OnBeginEnterTunnelHole -= OnBeginEnter;
            hole.OnEndEnterTunnelHole -= OnEndEnter;
        }
    }

    /// <summary>Reads who lies in which hole from the holes themselves, as after the level is loaded.</summary>
    public void OnLevelPostInit()
    {
        foreach (var side in s_walkOrder)
        {
            _tunnelHolesCats[side] = _dropAreas.TryGetValue(side, out var area) ? FirstCat(area) : null;
        }

        SetCanFight(CatsInHoles().Count > 1);
    }

    private void OnItemBeginDrop(Side side, LevelCat? cat)
    {
        _tunnelHolesCats[side] = cat;
        if (CatsInHoles().Count > 1)
        {
            SetCanFight(true);
        }
    }

    private void OnItemPickUp(Side side)
    {
        if (!_listenToPickUpEvent)
        {
            return;
        }

        _tunnelHolesCats[side] = null;
        if (CatsInHoles().Count <= 1)
        {
            SetCanFight(false);
        }
    }

    private void SetCanFight(bool canFight)
    {
        foreach (var hole in _holes)
        {
            hole.CanDoCatFight = canFight;
        }
    }

    private void OnBeginEnter(LevelCat cat, bool fight)
    {
        LevelContextualAnimationMenu.Instance?.ForceCloseMenu();

        // Nothing is taken or let go on the tunnel while the cats go round inside it.
        SetTouchable(cat, false);
        SetTunnelTouchable(false);
        SetHolesEnabled(false);
        if (fight)
        {
            PlayLater(cat, ANGRY_SOUND_DELAY, ANGRY_SOUND);
        }

        foreach (var side in s_walkOrder)
        {
            if (CatIn(side) is not { } other || other == cat)
            {
                continue;
            }

            SetTouchable(other, false);
            if (fight)
            {
                other.SetAnimation(Folder(side) + "/" + LevelCACatTunnelHoleAreaHandlerBase.CHECK_PLACE_LEAVE + "_" + LevelCACatTunnelHoleAreaHandlerBase.ANGRY_SUFFIX, false, 0);
                PlayLater(other, ANGRY_SOUND_DELAY, ANGRY_SOUND);
            }
        }
    }

    private void OnEndEnter(LevelCat? cat, LevelDropArea? hole, bool fight)
    {
        if (cat is null || hole is null || SideOf(hole) is not { } from)
        {
            return;
        }

        _random = Draws ?? hole.GetComponent<LevelCAHandlerBase>()?.GetRandom() ?? TrovUtils.GetGlobalRandom();
        _listenToPickUpEvent = false;
        var going = fight ? CatsInHoles() : [cat];
        if (!going.Contains(cat))
        {
            going.Add(cat);
        }

        foreach (var inside in going)
        {
            inside.DetachFromParentIfExists(true);
            SetShown(inside, false);
        }

        var seconds = PlayTunnel(fight ? FIGHT_ANIMATION : SHAKE_ANIMATION, fight ? FIGHT_SOUND : SHAKE_SOUND);
        _listenToPickUpEvent = true;
        LevelContextualAnimationMenu.Instance?.ForceCloseMenu();
        var target = TargetSide(from, _random.Next(0, 2));
        KelmCore.Utils.SetTimer(this, seconds, () => Outcome(cat, from, target, fight));
    }

    private void Outcome(LevelCat cat, Side from, Side target, bool fight)
    {
        SetHolesEnabled(true);
        SetTouchable(cat, true);
        if (fight)
        {
            Fight();
        }
        else if (CatIn(target) is not { } occupant || occupant == cat)
        {
            ShowLater(cat);
            RestoreOthers(cat);
            MoveInto(cat, from, target);
            SetTunnelTouchable(true);
        }
        else if (_random!.Next(0, 2) == 0)
        {
            Scare(cat, occupant, from, target);
        }
        else
        {
            PushBack(cat, occupant, from);
        }
    }

    private void Fight()
    {
        SetSideLandings(TAKE_PLACE_ANGRY);
        var entries = s_walkOrder.Select(side => CatIn(side)).ToList();
        foreach (var inside in entries.OfType<LevelCat>())
        {
            SetTouchable(inside, true);
            ShowLater(inside);
        }

        var sides = s_shuffleOrder.ToArray();
        for (var i = sides.Length - 1; i > 0; i--)
        {
            var j = _random!.Next(0, i + 1);
            (sides[i], sides[j]) = (sides[j], sides[i]);
        }

        _listenToPickUpEvent = false;
        for (var i = 0; i < entries.Count; i++)
        {
            _tunnelHolesCats[sides[i]] = entries[i];
        }

        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is { } inside)
            {
                DropInto(inside, sides[i]);
            }
        }

        _listenToPickUpEvent = true;
        SetTunnelTouchable(true);
        KelmCore.Utils.SetTimer(this, SHOW_DELAY, () => SetSideLandings(TAKE_PLACE));
    }

    // The cat in the hole jumps out of the tunnel, and the one that went in takes its place.
    private void Scare(LevelCat cat, LevelCat occupant, Side from, Side target)
    {
        occupant.GetComponent<GameSoundPlayer>()?.Play(AFRAID_SOUND, false, 1f);
        KelmCore.Utils.SetTimer(occupant, SCARE_MOVE_DELAY, () =>
        {
            if (target == Side.Top)
            {
                // Down the tunnel's front to the floor it stands on, however high its top hole is.
                var floor = occupant.Transform.Position with { Y = Transform.Position.Y };
                Tweens.Move(occupant.Transform, floor, SCARE_MOVE_SECONDS).WithEase(Ease.InBack);
                return;
            }

            var aside = new Vector3(target == Side.Left ? -SCARE_SIDE_DISTANCE : SCARE_SIDE_DISTANCE, -0.2f, 0f);
            Tweens.MoveLocal(occupant.Transform, aside, SCARE_MOVE_SECONDS).WithEase(Ease.OutQuart);
        });

        var swapped = false;
        void SwapIn()
        {
            if (swapped)
            {
                return;
            }

            swapped = true;
            ShowLater(cat);
            MoveInto(cat, from, target);
        }

        void Done()
        {
            SwapIn();
            RestoreOthers(cat);
            _listenToPickUpEvent = false;
            if (EngineObjectExtensions.IsAlive(occupant) && occupant.Transform.Parent == _dropAreas[target].Transform)
            {
                occupant.PerformBasicDrop(false, false);
                occupant.SetSortingOrder(OUT_SORTING_ORDER);
                SetTouchable(occupant, true);
            }

            _listenToPickUpEvent = true;
            SetTunnelTouchable(true);
        }

        if (occupant.SetAnimation(Folder(target) + "/" + JUMP_SCARE, false, 0) is not { } scare)
        {
            Done();
            return;
        }

        scare.EventRaised += (_, rigEvent) =>
        {
            if (rigEvent.Data.Name == CHANGE_DRAW_ORDER_EVENT)
            {
                occupant.EnsureSortingGroup();
                occupant.SetSortingOrder(SCARED_SORTING_ORDER);
            }
            else
            {
                SwapIn();
            }
        };
        scare.CycleDone += _ => Done();
    }

    // The cat in the hole pushes the one that went in back where it came from.
    private void PushBack(LevelCat cat, LevelCat occupant, Side from)
    {
        var side = SideOfCat(occupant) ?? from;
        PlayLater(occupant, PUSH_BACK_ANGRY_DELAY, ANGRY_SOUND);
        KelmCore.Utils.SetTimer(this, SECOND_SHAKE_DELAY, () => PlayTunnel(SHAKE_ANIMATION, SHAKE_SOUND));

        void Done()
        {
            ShowLater(cat);
            RestoreOthers(cat);
            DropInto(cat, from);
            SetTunnelTouchable(true);
        }

        if (occupant.SetAnimation(Folder(side) + "/" + PUSH_BACK, false, 0) is not { } push)
        {
            occupant.SetAnimation(IdleOf(side), true, 0);
            Done();
            return;
        }

        push.CycleDone += _ =>
        {
            occupant.SetAnimation(IdleOf(side), true, 0);
            Done();
        };
    }

    private void MoveInto(LevelCat cat, Side from, Side target)
    {
        _tunnelHolesCats[from] = null;
        _tunnelHolesCats[target] = cat;
        DropInto(cat, target);
    }

    // Falls straight in, and the hole's next landing starts without blending from the hidden pose.
    private void DropInto(LevelCat cat, Side side)
    {
        if (!EngineObjectExtensions.IsAlive(cat) || !_dropAreas.TryGetValue(side, out var area))
        {
            return;
        }

        area.GetComponent<LevelOverrideAvatarEndDropAnimationDropAreaHandler>()?.SetNextNoMixDuration();
        cat.DetachFromParentIfExists(true);
        cat.DropOnDropArea(area, false, null);
    }

    private void SetSideLandings(string animation)
    {
        foreach (var side in (Side[])[Side.Left, Side.Right])
        {
            if (_dropAreas.TryGetValue(side, out var area) && area.IsAlive())
            {
                area.GetComponent<LevelOverrideAvatarEndDropAnimationDropAreaHandler>()?.SetAnimationName(animation);
            }
        }
    }

    private void RestoreOthers(LevelCat cat)
    {
        foreach (var other in CatsInHoles())
        {
            if (other != cat)
            {
                SetTouchable(other, true);
            }
        }
    }

    // The tunnel's own animation, then its idle; how long it lasts, so the cats come out when it ends.
    private float PlayTunnel(string animation, string sound)
    {
        _soundPlayer?.Play(sound, false, 1f);
        if (_skeleton?.Tracks is not { } tracks || tracks.Play(0, animation, false) is not { } entry)
        {
            return INSIDE_SECONDS;
        }

        tracks.Queue(0, IDLE_ANIMATION, true, 0f);
        return entry.Animation.Duration > 0f ? entry.Animation.Duration : INSIDE_SECONDS;
    }

    private void PlayLater(LevelCat cat, float delay, string sound) =>
        KelmCore.Utils.SetTimer(cat, delay, () => (cat.GetComponent<GameSoundPlayer>() ?? _soundPlayer)?.Play(sound, false, 1f));

    private static void ShowLater(LevelCat cat) => KelmCore.Utils.SetTimer(cat, SHOW_DELAY, () => SetShown(cat, true));

    private static void SetShown(LevelCat cat, bool shown)
    {
        if (cat.MyRenderer is { } renderer)
        {
            renderer.Enabled = shown;
        }
    }

    private static void SetTouchable(LevelCat cat, bool touchable)
    {
        if (cat.MyCShape is { } shape)
        {
            shape.Enabled = touchable;
        }
    }

    private void SetTunnelTouchable(bool touchable)
    {
        if (_cShape is not null)
        {
            _cShape.Enabled = touchable;
        }
    }

    private void SetHolesEnabled(bool enabled)
    {
        foreach (var area in _dropAreas.Values)
        {
            if (area.IsAlive())
            {
                area.Enabled = enabled;
            }
        }
    }

    private Side? SideOf(LevelDropArea area)
    {
        foreach (var (side, hole) in _dropAreas)
        {
            if (hole == area)
            {
                return side;
            }
        }

        return null;
    }

    private Side? SideOfCat(LevelCat cat)
    {
        foreach (var side in s_walkOrder)
        {
            if (CatIn(side) == cat)
            {
                return side;
            }
        }

        return null;
    }

    private static string Folder(Side side) =>
        side == Side.Top ? LevelCACatTunnelHoleTopAreaHandler.FOLDER : LevelCACatTunnelHoleSideAreaHandler.FOLDER;

    private static string IdleOf(Side side) =>
        side == Side.Top ? LevelCACatTunnelHoleTopAreaHandler.FOLDER + "/Sitting_Idle" : LevelCACatTunnelHoleSideAreaHandler.FOLDER + "/Laying_Idle";

    private static LevelCat? FirstCat(LevelDropArea area)
    {
        for (var i = 0; i < area.Transform.ChildCount; i++)
        {
            if (area.Transform.GetChild(i).SceneObject.GetComponent<LevelItem>() is { } item)
            {
                return item as LevelCat;
            }
        }

        return null;
    }
}
