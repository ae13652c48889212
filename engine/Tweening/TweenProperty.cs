namespace Engine.Tweening;

/// <summary>What a tween record drives.</summary>
internal enum TweenProperty
{
    /// <summary>A delayed call: no value, only its completion.</summary>
    Call,

    /// <summary>A chain of steps.</summary>
    Sequence,

    /// <summary>A value handed to a setter delegate.</summary>
    Custom,

    /// <summary>The alpha of a colour behind a getter and setter; the colour channels stay as they are.</summary>
    Alpha,

    Position,
    LocalPosition,
    LocalX,
    LocalY,
    PositionY,
    LocalScale,
    LocalScaleY,

    /// <summary>The local z angle; x and y stay as they were at the start.</summary>
    LocalAngleZ,
    LocalEulerAngles,
    CameraSize,
    CameraX,
    Bezier,
    LocalBezier,
    Spline,
    LocalSpline,

    /// <summary>A colour property of a material (<see cref="TweenRecord.PropertyKey"/>).</summary>
    MaterialColor,

    /// <summary>The alpha of a material's colour property alone.</summary>
    MaterialAlpha,
    GroupAlpha,

    /// <summary>The alpha of a UI graphic's colour (an image's) alone.</summary>
    GraphicAlpha,
    AnchoredPosition,
    AnchoredX,
    SizeDelta,

    /// <summary>A UI rect's width, keeping its anchors.</summary>
    Width,
    FillAmount,

    /// <summary>The size a sliced or tiled sprite covers.</summary>
    SpriteSize,
}
