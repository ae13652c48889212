/*
 * Checks tweens that drive a material, a UI element or a sprite, in two separate ways. The family
 * table holds factories that build a target at 0 together with closures to read it, start a tween
 * on it and test its neighbouring values. The two theories fetch a factory by name, call it once
 * the test engine exists, then step frames of a sixtieth of a second. The property theory starts
 * no tween: it fills a TweenRecord by hand, writes through TweenTargets and reads the start value
 * back.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Tweening;

/// <summary>
/// The tween families that drive a material, a UI element or a sprite: each reaches its end along its ease and dies with
/// its owner; and what every tween property reads at the start is what it writes, checked without running frames.
/// </summary>
public sealed class TweenTargetFamilyTests
{
    /// <summary>
    /// Absolute allowance for values that pass through easing, matrices or anchors; the neighbour
    /// checks in the family table compare exactly instead.
    /// </summary>
    private const float TOLERANCE = 1e-3f;

    /// <summary>A target at 0 on the checked value, what reads that value, and a tween of it to <c>to</c>.</summary>
    private sealed record Family(EngineObject Owner, Func<float> Read, Func<float, float, int> Start, Func<bool> OthersUntouched);

    /// <summary>
    /// Holds factories rather than built targets, because the objects must be made after
    /// TestEngine.Create has run and each test case needs a fresh one. The key doubles as the test
    /// case name, so adding an entry here adds it to both family theories.
    /// </summary>
    private static readonly Dictionary<string, Func<Family>> s_families = new()
    {
        ["material colour"] = () =>
        {
            var material = new Material(Shaders.Default) { Color = new Color(0f, 0.5f, 0.5f, 1f) };
            // The end colour repeats the starting green, blue and alpha, so a blend of the whole
            // colour may move red only.
            return new Family(material, () => material.Color.R, (to, s) => Tweens.Color(material, new Color(to, 0.5f, 0.5f, 1f), s).WithEase(Ease.InQuad).Id, () => material.Color.A == 1f);
        },
        ["material alpha"] = () =>
        {
            var material = new Material(Shaders.Default) { Color = new Color(0.2f, 0.4f, 0.6f, 0f) };
            // Alpha starts at 0 while the other channels differ from one another, so a tween that
            // wrote the whole colour from one number would disturb green.
            return new Family(material, () => material.Color.A, (to, s) => Tweens.Alpha(material, to, s).WithEase(Ease.InQuad).Id, () => material.Color.G == 0.4f);
        },
        ["canvas group alpha"] = () =>
        {
            var group = AddChild(AddCanvas(), "group", Vector2.Zero, new Vector2(10f, 10f)).AddComponent<UiGroup>();
            group.Alpha = 0f;
            return new Family(group, () => group.Alpha, (to, s) => Tweens.Alpha(group, to, s).WithEase(Ease.InQuad).Id, () => true);
        },
        ["image alpha"] = () =>
        {
            var image = AddImage(AddCanvas(), "image", Vector2.Zero, new Vector2(10f, 10f));
            image.Color = new Color(0.2f, 0.4f, 0.6f, 0f);
            return new Family(image, () => image.Color.A, (to, s) => Tweens.Alpha(image, to, s).WithEase(Ease.InQuad).Id, () => image.Color.G == 0.4f);
        },
        ["anchored position"] = () =>
        {
            var rect = AddChild(AddCanvas(), "rect", Vector2.Zero, new Vector2(10f, 10f)).GetComponent<UiRect>()!;
            // Both axes run at the same progress towards opposite ends, so Y must mirror X at each
            // reading: (0.25, -0.25) half way, (1, -1) at the end.
            return new Family(rect, () => rect.AnchoredPosition.X, (to, s) => Tweens.AnchoredPosition(rect, new Vector2(to, -to), s).WithEase(Ease.InQuad).Id, () => rect.AnchoredPosition.Y == -rect.AnchoredPosition.X);
        },
        ["anchored x"] = () =>
        {
            var rect = AddChild(AddCanvas(), "rect", new Vector2(0f, 7f), new Vector2(10f, 10f)).GetComponent<UiRect>()!;
            // Y starts at 7, not 0, so a tween that rebuilt the whole position from its X would be
            // caught.
            return new Family(rect, () => rect.AnchoredPosition.X, (to, s) => Tweens.AnchoredX(rect, to, s).WithEase(Ease.InQuad).Id, () => rect.AnchoredPosition.Y == 7f);
        },
        ["size delta"] = () =>
        {
            var rect = AddChild(AddCanvas(), "rect", Vector2.Zero, new Vector2(0f, 10f)).GetComponent<UiRect>()!;
            return new Family(rect, () => rect.SizeDelta.X, (to, s) => Tweens.SizeDelta(rect, new Vector2(to, 10f), s).WithEase(Ease.InQuad).Id, () => rect.SizeDelta.Y == 10f);
        },
        ["width"] = () =>
        {
            // Stretched across a 200-wide parent less 200: the width starts at 0 and the anchors must stay.
            var parent = AddChild(AddCanvas(), "parent", Vector2.Zero, new Vector2(200f, 50f));
            var rect = AddChild(parent, "rect", Vector2.Zero, new Vector2(-200f, 10f)).GetComponent<UiRect>()!;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(1f, 0f);
            // The width is reached through the size delta alone: with the anchors still spanning
            // the 200-wide parent, a width of 1 means a size delta of -199. Pinning the anchors
            // together would give the same width but fail the last check.
            return new Family(rect, () => rect.Size.X, (to, s) => Tweens.Width(rect, to, s).WithEase(Ease.InQuad).Id, () => rect.AnchorMax == new Vector2(1f, 0f));
        },
        ["fill amount"] = () =>
        {
            var image = AddImage(AddCanvas(), "fill", Vector2.Zero, new Vector2(10f, 10f));
            image.FillAmount = 0f;
            return new Family(image, () => image.FillAmount, (to, s) => Tweens.FillAmount(image, to, s).WithEase(Ease.InQuad).Id, () => true);
        },
        ["sliced sprite size"] = () =>
        {
            var sprite = new SceneObject("sliced").AddComponent<SpriteView>();
            sprite.DrawMode = SpriteDrawMode.Sliced;
            sprite.Size = new Vector2(0f, 2f);
            return new Family(sprite, () => sprite.Size.X, (to, s) => Tweens.Size(sprite, new Vector2(to, 2f), s).WithEase(Ease.InQuad).Id, () => sprite.Size.Y == 2f);
        },
    };

    /// <summary>
    /// Hands out the names only; each test looks its factory up again in the table.
    /// </summary>
    public static TheoryData<string> Families() => new(s_families.Keys);

    /// <summary>
    /// InQuad squares the progress, so half of the one-second tween reads 0.5 * 0.5 = 0.25, where a
    /// linear ease would read 0.5. That makes the middle reading a test of the ease as well as of
    /// the target.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void A_family_reaches_its_end_along_its_ease_and_leaves_the_rest_alone(string name)
    {
        using var t = TestEngine.Create();
        var family = s_families[name]();
        var id = family.Start(1f, 1f);
        // Id 0 is what a refused tween carries, so this stops the test early if the target was not
        // accepted.
        Assert.NotEqual(0, id);

        t.Frames(30);
        Assert.Equal(0.25f, family.Read(), TOLERANCE);
        Assert.True(family.OthersUntouched(), $"{name}: a value the tween does not drive changed");
        // Makes 61 frames in all, one more than the 60 that a second takes, so a rounding
        // remainder in the summed time cannot leave the tween unfinished.
        t.Frames(31);

        Assert.Equal(1f, family.Read(), TOLERANCE);
        Assert.True(family.OthersUntouched(), $"{name}: a value the tween does not drive changed");
        Assert.False(Tweens.Exists(id));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Covers both ways an owner ends its tweens: cancelling by owner, and destroying the owner
    /// while the tween is still running.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void A_family_dies_with_its_owner_and_is_cancelled_by_it(string name)
    {
        using var t = TestEngine.Create();
        var first = s_families[name]();
        var cancelled = first.Start(1f, 1f);
        t.Frames(10);
        // The count returned is the number of tweens ended, and the id is gone at once, with no
        // frame in between.
        Assert.Equal(1, Tweens.Cancel(first.Owner));
        Assert.False(Tweens.Exists(cancelled));

        // A second, fresh target in the same engine, so the cancelled tween has no part in what
        // follows.
        var family = s_families[name]();
        var id = family.Start(1f, 1f);
        t.Frames(30);
        // Read before the owner is destroyed, since the reader goes through that owner.
        var atDeath = family.Read();
        Objects.DestroyImmediate(family.Owner);
        // Gives the tween update a chance to meet the dead owner; it must drop the tween without
        // logging an error.
        t.Frames(2);

        Assert.False(Tweens.Exists(id));
        Assert.Empty(t.Errors);
        // Brackets the eased 0.25 at half time, which proves that the tween was under way when its
        // owner died.
        Assert.InRange(atDeath, 0.2f, 0.3f);
    }

    /// <summary>
    /// A refusal does not throw: it returns a tween with id 0 and logs one error, so three refused
    /// calls leave three errors.
    /// </summary>
    [Fact]
    public void A_material_colour_the_shader_lacks_and_a_missing_target_are_refused_with_an_error()
    {
        using var t = TestEngine.Create();

        Assert.Equal(0, Tweens.Color(new Material(Shaders.Default), Color.Red, 1f, "_NoSuchColour").Id);
        Assert.Equal(0, Tweens.FillAmount(null, 1f, 1f).Id);
        Assert.Equal(0, Tweens.Width(null, 1f, 1f).Id);

        Assert.Equal(3, t.Errors.Count());
    }

    /// <summary>
    /// Names are parsed into TweenProperty, so a misspelt one throws. The list is kept by hand: a
    /// new property is not covered until it gets a row. Colours, alphas and fill use 0.3 to stay
    /// between 0 and 1, and angles use 30 degrees.
    /// </summary>
    public static TheoryData<string, float> Properties() => new()
    {
        { "Position", 3f },
        { "LocalPosition", 3f },
        { "LocalX", 3f },
        { "LocalY", 3f },
        { "PositionY", 3f },
        { "LocalScale", 3f },
        { "LocalScaleY", 3f },
        { "LocalEulerAngles", 30f },
        { "LocalAngleZ", 30f },
        { "CameraSize", 3f },
        { "CameraX", 3f },
        { "MaterialColor", 0.3f },
        { "MaterialAlpha", 0.3f },
        { "GroupAlpha", 0.3f },
        { "GraphicAlpha", 0.3f },
        { "AnchoredPosition", 3f },
        { "AnchoredX", 3f },
        { "SizeDelta", 3f },
        { "Width", 3f },
        { "FillAmount", 0.3f },
        { "SpriteSize", 3f },
    };

    [Theory]
    [MemberData(nameof(Properties))]
    public void Every_property_reads_back_at_the_start_what_it_last_wrote(string propertyName, float value)
    {
        using var t = TestEngine.Create();
        var property = Enum.Parse<TweenProperty>(propertyName);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var image = AddImage(AddCanvas(), "image", Vector2.Zero, new Vector2(10f, 10f));
        // Transform, camera and shader key are filled in for all properties alike; only the target
        // depends on which one is tested.
        var record = new TweenRecord { Property = property, Transform = camera.Transform, Camera = camera, PropertyKey = Shaders.PropertyKey(Shaders.COLOR) };
        // Picks the kind of object the property works on. The image is the fallback, which serves
        // the graphic alpha and the fill amount and is merely present for the transform and camera
        // properties.
        record.Target = property switch
        {
            TweenProperty.MaterialColor or TweenProperty.MaterialAlpha => new Material(Shaders.Default),
            TweenProperty.GroupAlpha => image.SceneObject.AddComponent<UiGroup>(),
            TweenProperty.AnchoredPosition or TweenProperty.AnchoredX or TweenProperty.SizeDelta or TweenProperty.Width => image.Rect,
            TweenProperty.SpriteSize => new SceneObject("sprite").AddComponent<SpriteView>(),
            _ => image,
        };
        // The four parts differ, for example (3, 1.5, 0.75, 2.25), so a mix-up of axes shows. A
        // property with a single number carries it in X whichever axis it drives, so LocalY too
        // must come back in From.X.
        var written = new Vector4(value, value * 0.5f, value * 0.25f, value * 0.75f);

        TweenTargets.Write(record, written);
        TweenTargets.ReadStart(record);

        Assert.Equal(value, record.From.X, TOLERANCE);
        Assert.Empty(t.Errors);
    }
}
