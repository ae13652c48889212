namespace Engine.Ui;

public enum UiImageType
{
    /// <summary>The sprite stretched over the rect (or fitted inside it, keeping its aspect).</summary>
    Simple = 0,

    /// <summary>Nine slices: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced = 1,

    /// <summary>The sprite repeated at its own size from the bottom-left corner, cut at the far edges.</summary>
    Tiled = 2,

    /// <summary>A part of the sprite by <see cref="UiImage.FillAmount"/>, along <see cref="UiImage.FillMethod"/>.</summary>
    Filled = 3,
}
