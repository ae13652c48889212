namespace Engine.Rendering;

/// <summary>The default material of drawables that were given none.</summary>
public static class BuiltInMaterials
{
    private static Material? s_sprite;

    /// <summary>The shared material of drawables without one: the default sprite shader, untinted.</summary>
    public static Material Sprite
    {
        get
        {
            if (!s_sprite.IsAlive())
            {
                s_sprite = new Material(Shaders.Default) { Name = "Default Sprite" };
            }

            return s_sprite;
        }
    }
}
