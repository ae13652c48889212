/*
 * Fits an animated ripple to the width of the thing it belongs to. FitWidth picks a skin by width,
 * plays the looping animation of the same name, measures the resulting mesh and stretches it if it
 * falls short. The scale it ends with is remembered, so SetAltScale can change the look for a
 * while and ReturnToCalculatedScale can undo it. Position and visibility are set separately by the
 * caller.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;

namespace Trov.Level.Water;

/// <summary>The ripple drawn where the water's surface cuts a floating thing: one of four widths, stretched to cover it.</summary>
public class LevelItemWaterLine : Component
{
    public const string SMALL = "object_small";
    public const string MEDIUM = "object_medium";
    public const string LARGE = "object_large";
    public const string XLARGE = "object_xlarge";

    /// <summary>The line reaches a little past the thing on both sides.</summary>
    public const float WIDTH_PADDING = 0.5f;

    public RigPlayer? _skeletonAnimation;

    /// <summary>
    /// Stays at one until FitWidth has run to its end, so returning to it earlier sets a plain
    /// scale of one.
    /// </summary>
    private Vector3 _calculatedScale = Vector3.One;

    public Vector3 CalculatedScale => _calculatedScale;

    public string? CurrentSkinName => _skeletonAnimation?.Rig?.Skin?.Name;

    /// <summary>The skin for a thing <paramref name="width"/> wide: small below 2 padded, medium below 3, large below 4, else extra large.</summary>
    public static string GetSkinNameForWidth(float width)
    {
        // The limits apply after padding: a width of 1.5 becomes 2 and is already medium.
        var padded = width + WIDTH_PADDING;
        return padded < 2f ? SMALL : padded < 3f ? MEDIUM : padded < 4f ? LARGE : XLARGE;
    }

    public void FitWidth(float width)
    {
        if (_skeletonAnimation is not { } player || player.Rig is not { } rig || player.Tracks is not { } tracks)
        {
            return;
        }

        var name = GetSkinNameForWidth(width);
        rig.SetSkin(name);
        tracks.Play(0, name, true);
        RefreshSkeletonAnimation();
        // Skin and animation must be applied before the bounds are read below. A frame time of
        // zero is replaced by a sixtieth of a second, so the step is always positive.
        player.Refresh(Time.DeltaTime > 0f ? Time.DeltaTime : 1f / 60f);
        var padded = width + WIDTH_PADDING;
        if (player.GetComponent<RigMeshView>() is { } mesh)
        {
            var rendered = 2f * mesh.Bounds.Extents.X;
            // Only ever widened: a padded width of 2.7 over a mesh 2.4 wide multiplies X by 1.125,
            // while a mesh already wide enough keeps its scale. The test for zero also avoids
            // dividing by an empty mesh's width.
            if (rendered > 0f && padded > rendered)
            {
                var scale = player.Transform.LocalScale;
                player.Transform.LocalScale = scale with { X = scale.X * padded / rendered };
            }
        }

        _calculatedScale = player.Transform.LocalScale;
    }

    public void SetVisible(bool isVisible)
    {
        if (SceneObject.ActiveSelf != isVisible)
        {
            SceneObject.SetActive(isVisible);
        }
    }

    public void SetYPositionAndClearRotation(float yPosition)
    {
        // World values, so the line lies level at the given height even when its parent is tilted;
        // X is kept and Z becomes 0.
        Transform.Position = new Vector3(Transform.Position.X, yPosition, 0f);
        Transform.Rotation = Quaternion.Identity;
    }

    public void SetAltScale(float x, float y, float z)
    {
        // Leaves the remembered scale untouched, which is what makes the change reversible.
        if (_skeletonAnimation is { } player)
        {
            player.Transform.LocalScale = new Vector3(x, y, z);
        }
    }

    public void ReturnToCalculatedScale()
    {
        if (_skeletonAnimation is { } player)
        {
            player.Transform.LocalScale = _calculatedScale;
        }
    }

    public void RefreshSkeletonAnimation() => _skeletonAnimation?.Refresh();

    protected override void OnCreate() => _skeletonAnimation ??= GetComponentInChildren<RigPlayer>();
}
