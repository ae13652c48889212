/*
 * Cycles one sprite view through a list of pictures with an endless routine, started once when the
 * component starts and only if the list has entries.
 */
using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.Routines;

namespace Game.Level;

/// <summary>A departure board whose row shows its pictures one after another, ten seconds each, for good.</summary>
public class LevelTimeBoard : Component
{
    public const float ROW_SECONDS = 10f;

    public SpriteView? _row;
    public List<Sprite> _sprites = [];

    private int _counter;

    public int Counter => _counter;

    protected override void OnStart()
    {
        if (_sprites.Count == 0)
        {
            Log.Error("LevelTimeBoard: no pictures to show!", this);
            // Going on with an empty list would fail in the routine, both at index 0 and at the
            // remainder by a count of zero.
            return;
        }

        StartRoutine(Animate());
    }

    private IEnumerator Animate()
    {
        while (true)
        {
            if (_row.IsAlive())
            {
                _row.Sprite = _sprites[_counter];
            }

            // With three pictures the counter runs 0, 1, 2, 0. It moves on before the wait, so
            // Counter already names the next picture, not the one on show.
            _counter = (_counter + 1) % _sprites.Count;
            yield return new WaitSeconds(ROW_SECONDS);
        }
    }
}
