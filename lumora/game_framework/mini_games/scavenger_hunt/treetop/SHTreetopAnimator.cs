/*
 * Plays the opening animation as a routine that the caller has to run step by step. It first
 * collects the sprites of the current game's items from short-lived probes, then makes one picture
 * per sprite under the collecting place, lifts them all, and sends them off in a fan. Each phase
 * waits until a shared counter of finished tweens reaches the number of copies. The copies are
 * then destroyed and finish is called; with no usable sprites that happens at once.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.ScavengerHunt;

namespace Game.ScavengerHunt.Level.Treetop;

/// <summary>The start of a treetop hunt: pictures of the items to find rise out of the collecting place and fly away over the world.</summary>
public static class SHTreetopAnimator
{
    public const string COPY_NAME_PREFIX = "ScavengerHuntItem_";
    public const int COPY_SORTING_ORDER = 50;
    public const float FIRST_X = -1f;
    public const float STEP_X = 0.7f;
    public const float RISE_Y = 2f;
    public const float RISE_SECONDS = 1f;
    public const float FLY_SECONDS = 1.1f;
    public const float FLY_TOP_Y = 8f;
    public const float FLY_SPREAD = 40f;

    public static IEnumerator PlayItemsFlyingAway(ScavengerHuntTypeHandler handler, Transform collectingArea, Action finish)
    {
        var sprites = new List<Sprite>();
        foreach (var reference in handler.CurrentData?.itemsPrefabs ?? [])
        {
            if (reference.GetPDPrefab() is not { } template)
            {
                continue;
            }

            var view = ScavengerHuntSprites.FirstSpriteView(template, false, out var probe);
            var sprite = view?.Sprite;
            // The sprite is read before the probe is destroyed. The checks below test only the
            // references, so they still tell a missing view from a missing sprite.
            ScavengerHuntSprites.Release(probe);
            if (view is null)
            {
                Log.Error($"{template.Name} spriteRenderer is null!");
                continue;
            }

            if (sprite is null)
            {
                Log.Error($"{template.Name} sprite is null!");
                continue;
            }

            sprites.Add(sprite);
        }

        var copies = new List<SceneObject>();
        for (var i = 0; i < sprites.Count; i++)
        {
            var copy = new SceneObject(COPY_NAME_PREFIX + i, collectingArea);
            var renderer = copy.AddComponent<SpriteView>()!;
            renderer.Sprite = sprites[i];
            renderer.SortingOrder = COPY_SORTING_ORDER;
            // Places the copies in a row from the left: -1, -0.3, 0.4 and so on.
            copy.Transform.LocalPosition = new Vector3(FIRST_X + STEP_X * i, 0f, 0f);
            copies.Add(copy);
        }

        var done = 0;
        foreach (var copy in copies)
        {
            Tweens.MoveLocalY(copy.Transform, RISE_Y, RISE_SECONDS).WithEase(Ease.OutExpo).OnDone(() => done++);
        }

        while (done < copies.Count)
        {
            yield return null;
        }

        // The counter is reused, so it must be back at 0 before the second set of tweens starts.
        done = 0;
        for (var k = 1; k <= copies.Count; k++)
        {
            var copy = copies[k - 1];
            var start = copy.Transform.LocalPosition;
            // The cast avoids whole-number division. Four copies drift by -10, 0, 10 and 20, and a
            // single copy by 20, since k starts at 1.
            var spread = ((float)k / copies.Count - 0.5f) * FLY_SPREAD;
            Tweens.Value(copy, 0f, 1f, value =>
            {
                var t = Math.Clamp(value, 0f, 1f);
                // The copies hang under the collecting place and may be destroyed with it in
                // mid-flight. Halfway, with t at 0.5, a copy that started at height 2 is at 5.
                if (copy.IsAlive())
                {
                    copy.Transform.LocalPosition = new Vector3(start.X + t * spread, start.Y + t * (FLY_TOP_Y - start.Y), 0f);
                }
            }, FLY_SECONDS).WithEase(Ease.InExpo).OnDone(() => done++);
        }

        while (done < copies.Count)
        {
            yield return null;
        }

        foreach (var copy in copies)
        {
            Objects.Destroy(copy);
        }

        finish();
    }
}
