/*
 * Handles eyes made of two skins, where the pupils are found by adding a suffix to the eyes' name.
 * The managers forward their eye hooks here with their own eyes category. Only the eyes skin is
 * recorded as worn, so each step has to find the pupils again from its name.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

/// <summary>The eyes of persons, babies and toddlers: an eyes skin with a pupil skin of the same name plus "-p".</summary>
internal static class PupilEyes
{
    public const string PUPIL_SUFFIX = "-p";

    /// <summary>
    /// The result has three cases: true with null sends the caller to the ordinary lookup, true
    /// with a skin names the one to read colours from, and false means neither pupils nor eyes
    /// exist.
    /// </summary>
    public static bool TryGetSkinInternal(ZankSpineSkinsManagerBase manager, int eyesCategory, int categoryType, string skinName, out RigSkin? skin)
    {
        skin = null;
        if (categoryType != eyesCategory)
        {
            return true;
        }

        // Pupils come first because they carry the tint; the eyes skin serves only when there are
        // none.
        if (manager.TryGetSkin(skinName + PUPIL_SUFFIX, out var pupils) || manager.TryGetSkin(skinName, out pupils))
        {
            skin = pupils;
            return true;
        }

        return false;
    }

    public static void RemoveSkinInternal(ZankSpineSkinsManagerBase manager, int eyesCategory, int categoryType, string skinName)
    {
        if (categoryType == eyesCategory && manager.TryGetSkin(skinName + PUPIL_SUFFIX, out var pupils))
        {
            manager.RemoveSkinImplement(manager.SpineType, pupils, true);
        }
    }

    /// <summary>
    /// The eyes skin itself is already on when AddSkinHeld calls this, so only the pupils are added
    /// and tinted.
    /// </summary>
    public static bool TryAdd(ZankSpineSkinsManagerBase manager, string skinName, SkinMaterialConfig config, Color colorA, Color colorB)
    {
        if (!manager.TryGetSkin(skinName + PUPIL_SUFFIX, out var pupils))
        {
            return false;
        }

        manager.AddSkinImplement(pupils, config.isGradient, config.colorType, manager.SpineType);
        manager.ColorSkinImplement(config.isGradient, config.rotationConfig, pupils, colorA, colorB);
        return true;
    }

    /// <summary>
    /// True ends ColorSkin early, so this method also has to remember the colours. False, for
    /// another category or for eyes without pupils, lets ColorSkin do the tinting.
    /// </summary>
    public static bool TryColor(ZankSpineSkinsManagerBase manager, int eyesCategory, int categoryType, string skinName, Color colorA, Color colorB)
    {
        if (categoryType != eyesCategory || !manager.TryGetSkin(skinName + PUPIL_SUFFIX, out var pupils))
        {
            return false;
        }

        var config = manager.GetMaterialConfig(skinName, categoryType, ZankSpineSkinsManagerBase.IsColorable(skinName));
        manager.ColorSkinImplement(config.isGradient, config.rotationConfig, pupils, colorA, colorB);
        // "Eyes/Eyes_1_Color-p" still contains "_Color", so its pair is stored; pupils without
        // that mark are tinted but not remembered.
        if (ZankSpineSkinsManagerBase.IsColorable(skinName + PUPIL_SUFFIX))
        {
            manager.StoreEyesColors(categoryType, colorA, colorB);
        }

        return true;
    }
}
