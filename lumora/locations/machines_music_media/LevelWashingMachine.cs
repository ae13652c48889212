/*
 * Door changes of the container arrive at OnDoorStateChange, which runs StartWashing when the door
 * closes and StopWashing when it opens. StartWashing writes an ItemState per item into
 * _itemsStartPositions, and StopWashing reads those records to undo the changes, so both need the
 * same items. The sound runs beside this as a named routine that can be cut off. OnLevelPostInit
 * enters the same path for a level that loads with the door shut.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.Level.Queries;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// Washes what lies in its drum: the closing door starts it, the things then show only through the window, cannot be
/// touched and bob in the drum; the opening door stops it and gives everything back as it was.
/// </summary>
public class LevelWashingMachine : Component
{
    public const string ON_SOUND = "Washing_Machine_On";
    public const string LOOP_SOUND = "Washing_Machine_Loop";
    public const string OFF_SOUND = "Washing_Machine_Off";
    private const string PLAY_SOUND_ROUTINE = nameof(PlaySound);

    public LevelSimpleTransparentContainer? _container;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>
    /// Filled by StartWashing and emptied by StopWashing; having a key here is what IsWashing
    /// reports.
    /// </summary>
    private readonly Dictionary<LevelItem, ItemState> _itemsStartPositions = new();

    public bool IsWashing(LevelItem item) => _itemsStartPositions.ContainsKey(item);

    public void OnDoorStateChange(List<LevelItem> items, bool isOpen)
    {
        if (!isOpen)
        {
            SetParticles(false);
            StartWashing(items);
            return;
        }

        StopWashing(items);
        if (items.Count > 0)
        {
            SetParticles(true);
        }
    }

    public void StartWashing(List<LevelItem> items)
    {
        if (items.Count > 0)
        {
            // A routine left from an earlier start is ended first, or both would go on to start
            // the loop.
            StopRoutine(PLAY_SOUND_ROUTINE);
            StartRoutine(PlaySound(), PLAY_SOUND_ROUTINE);
        }

        foreach (var item in items)
        {
            var local = item.Transform.LocalPosition;
            var state = new ItemState(new Vector2(local.X, local.Y));
            // ItemState is a class, so the shapes and views added to it below land in the stored
            // record too.
            _itemsStartPositions[item] = state;
            foreach (var shape in item.SceneObject.GetComponentsInChildren<CShape>())
            {
                // The shape's own flag is kept, so one that was already off stays off after the
                // wash.
                state.cShapes[shape] = shape.Enabled;
                shape.Enabled = false;
            }

            state.spriteRenderers = [.. item.SceneObject.GetComponentsInChildren<SpriteView>()];
            foreach (var view in state.spriteRenderers)
            {
                view.MaskMode = SpriteMaskMode.InsideMask;
            }

            // The duration grows with the amplitude, so the speed stays at 10 units per second:
            // 0.5 up takes 0.05, 0.25 up takes 0.025. Shorter strokes therefore repeat more often.
            var amplitude = GetBobAmplitude(item, state.position.X);
            Tweens.MoveLocalY(item.Transform, state.position.Y + amplitude, amplitude * 0.1f).Repeat(-1, TweenLoop.PingPong);
        }
    }

    /// <summary>Big things and things far from the drum's middle bob less and faster.</summary>
    public static float GetBobAmplitude(LevelItem item, float localX)
    {
        // A thing 2 high in the middle gets 1.5 / (3 * 1) = 0.5; at local x 1 or -1 it gets 1.5 /
        // (3 * 2) = 0.25. Without a live renderer or any height the factor is 1.1.
        var height = item.MyRenderer.IsAlive() ? item.MyRenderer!.Bounds.Extents.Y * 2f : 0f;
        var factor = height > 0f ? height + 1f : 1.1f;
        return 1.5f / (factor * (MathF.Abs(localX) + 1f));
    }

    public void StopSound()
    {
        // The routine goes first; if still waiting, it would start the loop after the off sound.
        StopRoutine(PLAY_SOUND_ROUTINE);
        _soundPlayer?.Play(OFF_SOUND);
    }

    public void StopWashing(List<LevelItem> items)
    {
        if (items.Count > 0)
        {
            StopSound();
        }

        foreach (var item in items)
        {
            if (!_itemsStartPositions.TryGetValue(item, out var state))
            {
                // An item that was never started has nothing to restore, so it is reported and
                // left as it is.
                TrovUtils.LogErrorWithInfo("No state found for item[" + item.SceneObject.Name + "]", item);
                continue;
            }

            foreach (var (shape, enabled) in state.cShapes)
            {
                if (shape.IsAlive())
                {
                    shape.Enabled = enabled;
                }
            }

            foreach (var view in state.spriteRenderers)
            {
                if (view.IsAlive())
                {
                    view.MaskMode = SpriteMaskMode.None;
                }
            }

            // The bobbing repeats without end, so it must be cancelled before the move back to the
            // recorded height.
            Tweens.Cancel(item.SceneObject);
            Tweens.MoveLocalY(item.Transform, state.position.Y, 0.1f);
        }

        _itemsStartPositions.Clear();
    }

    /// <summary>A level saved mid-wash: the things go back onto the drum's floor and wash on.</summary>
    public void OnLevelPostInit()
    {
        var drum = _container?.InsideDropArea;
        // A missing door counts like an open one: washing resumes only when the door is known to
        // be shut.
        if (!drum.IsAlive() || drum!.Transform.ChildCount == 0 || _container!.Door?.IsOpen != false)
        {
            return;
        }

        var items = new List<LevelItem>();
        foreach (var child in drum.Transform.Children.ToArray())
        {
            if (child.SceneObject.GetComponent<LevelItem>() is not { } item)
            {
                continue;
            }

            var from = item.Position2D;
            // Where no landing point is found the item keeps its place. This must come before
            // StartWashing, which records the current height as the one to return to.
            var point = LevelDropAreaQuery.TryGetPointToFallOn(from, drum, out var hit) ? hit : from;
            item.Transform.Position = new Vector3(point, 0f);
            items.Add(item);
        }

        StartWashing(items);
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_container.IsAlive())
        {
            _container!.OnDoorChangeStateAction += OnDoorStateChange;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_container.IsAlive())
        {
            _container!.OnDoorChangeStateAction -= OnDoorStateChange;
        }
    }

    private IEnumerator PlaySound()
    {
        var length = _soundPlayer?.Play(ON_SOUND) ?? 0f;
        // The loop starts 0.1 before the first sound ends: a length of 2 gives a wait of 1.9.
        yield return new WaitSeconds(length - 0.1f);
        _soundPlayer?.Play(LOOP_SOUND, loop: true);
    }

    private void SetParticles(bool play)
    {
        if (!_particleSystem.IsAlive())
        {
            return;
        }

        if (play)
        {
            _particleSystem!.Play();
        }
        else
        {
            _particleSystem!.Stop();
        }
    }

    /// <summary>What washing changed on one thing, to give it back.</summary>
    public sealed class ItemState(Vector2 position)
    {
        public Vector2 position = position;
        public Dictionary<CShape, bool> cShapes = new();
        public SpriteView[] spriteRenderers = [];
    }
}
