using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Lumora.Content.Places.Playground;

/// <summary>
/// The bicycle as its rider's skin shows it. A rider's skeleton (a person's, a toddler's) draws a ridden bicycle from its
/// template's region of the rider's page, where the generated page holds only a plain outline; the skin's texture is
/// that page with the bicycle painted over the region, so the rider sits on wheels, frame, saddle and handlebar.
/// </summary>
public static class PlaygroundBicycleSkin
{
    public const string TEMPLATE = "Item_Templates/Item_Bicycle";

    /// <summary>The texture's name picks the template skin it is laid on.</summary>
    public const string TEXTURE_NAME = "Item_Bicycle";

    private static readonly RunLocal<Dictionary<SpineType, Texture2D>> s_textures = new(static () => new());

    /// <summary>The rider's page with the bicycle painted in, once made; null when its skeleton has no template for it.</summary>
    public static Texture2D? Texture(SpineType rider) => s_textures.Value.TryGetValue(rider, out var texture) && texture.IsAlive() ? texture : null;

    /// <summary>Files the texture of the rider's skin <paramref name="skin"/>, painted once per run and kind of rider.</summary>
    public static void Register(SpineType rider, string skin, Color frame)
    {
        if (Texture(rider) is not { } texture)
        {
            if (Paint(rider, frame) is not { } painted)
            {
                return;
            }

            s_textures.Value[rider] = texture = painted;
        }

        SUTUtils.RegisterSkinTextures(rider.ToString(), SUTUtils.GetSkinNameForSUTSkin(rider, skin), [texture]);
    }

    /// <summary>Where the rider's template draws from on its page; null, logged, when the skeleton lacks it.</summary>
    public static RigAtlasRegion? Region(SpineType rider)
    {
        var data = Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(rider));
        if (data is null || !data.TryGetSkin(TEMPLATE, out var template))
        {
            Log.Error($"PlaygroundBicycleSkin: the {rider} skeleton has no skin[{TEMPLATE}]");
            return null;
        }

        var region = template.Attachments.Select(e => e.Attachment).OfType<RigTexturedAttachment>().Select(a => a.Region).FirstOrDefault(r => r is not null);
        if (region is null || region.Rotated)
        {
            Log.Error($"PlaygroundBicycleSkin: skin[{TEMPLATE}] draws from no upright region");
            return null;
        }

        return region;
    }

    private static Texture2D? Paint(SpineType rider, Color frame)
    {
        if (Region(rider) is not { } region || AvatarSpineUtils.GetOriginalMaterial(region.Page).MainTexture is not Texture2D page)
        {
            return null;
        }

        var rect = region.TextureRect;
        var width = (int)rect.Width;
        var height = (int)rect.Height;
        if (ContentArt.Sprite($"playground/bicycle-ridden-{rider}", width, height, c => Drawing(c, width, height, frame), margin: 0)?.Texture is not { } picture
            || picture.Width != width || picture.Height != height)
        {
            Log.Error("PlaygroundBicycleSkin: the ridden bicycle could not be drawn");
            return null;
        }

        var texture = new Texture2D(page.Width, page.Height, (byte[])page.Pixels.Clone(), TEXTURE_NAME);
        texture.WriteBlock((int)rect.X, (int)rect.Y, width, height, picture.ReadBlock());
        return texture;
    }

    // Facing left, the way a ride that is not turned round goes forward. Wheels filling the region's height, the frame
    // between them, the saddle at the back and the bars at the front
    // (pixels, y down, the region's centre at c).
    private static IEnumerable<VectorShape> Drawing(Vector2 c, int width, int height, Color frame)
    {
        var wheel = height * 0.4f;
        var back = new Vector2(c.X + width * 0.5f - wheel - 3f, c.Y + height * 0.5f - wheel - 3f);
        var front = new Vector2(c.X - width * 0.5f + wheel + 3f, back.Y);
        var pedals = new Vector2(c.X + 2f, back.Y + 2f);
        var saddle = new Vector2(c.X + width * 0.14f, c.Y - height * 0.32f);
        var bars = new Vector2(front.X + 8f, c.Y - height * 0.38f);
        return
        [
            ContentArt.Styled(VectorShape.Circle(back, wheel, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(front, wheel, ContentArt.Ink)),
            VectorShape.Circle(back, wheel * 0.65f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(front, wheel * 0.65f, ContentArt.Cream) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Capsule(back, saddle, 3.5f, frame)),
            ContentArt.Styled(VectorShape.Capsule(back, pedals, 3.5f, frame)),
            ContentArt.Styled(VectorShape.Capsule(saddle, pedals, 3.5f, frame)),
            ContentArt.Styled(VectorShape.Capsule(pedals, bars, 3.5f, frame)),
            ContentArt.Styled(VectorShape.Capsule(saddle + new Vector2(-4f, 2f), bars + new Vector2(2f, 4f), 3.5f, frame)),
            ContentArt.Styled(VectorShape.Capsule(bars, front, 3.5f, frame)),
            ContentArt.Styled(VectorShape.RoundedRectangle(saddle + new Vector2(0f, -3f), new Vector2(20f, 6f), ContentArt.Cocoa, 3f)),
            ContentArt.Styled(VectorShape.Capsule(bars + new Vector2(8f, -1f), bars + new Vector2(-6f, -1f), 3f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(pedals, 4f, ContentArt.Slate)),
        ];
    }
}
