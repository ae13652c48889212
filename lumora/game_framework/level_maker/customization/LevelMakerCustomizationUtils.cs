/*
 * Transfers looks between pieces or between single parts. The piece overload pairs parts by
 * configuration name and leaves the target's configurations alone, while the part overload first
 * gives the target the source's configuration. Both end in CopyChoice, which goes through the
 * target's own SetColor and SetTexture.
 */
using Engine;

namespace Trov.LevelMaker.Customization;

/// <summary>Copies chosen colours and tiles from one piece to another (a turned piece keeps its look).</summary>
public static class LevelMakerCustomizationUtils
{
    /// <summary>Each source part's choice goes to the target's parts of the same configuration; sprites are not copied.</summary>
    public static void CopyCustomizationObjectHandler(LevelMakerCustomizationObjectHandlerBase? from, LevelMakerCustomizationObjectHandlerBase? to)
    {
        if (!from.IsAlive())
        {
            Log.Error("fromObjectHandler is null!");
            return;
        }

        if (!to.IsAlive())
        {
            Log.Error("toObjectHandler is null!");
            return;
        }

        foreach (var source in from.GetHandlers())
        {
            if (!source.IsAlive())
            {
                Log.Error("a handler is null! (from)");
                continue;
            }

            if (source.GetConfig() is not { } config)
            {
                TrovUtils.LogErrorWithInfo("config is null!", source);
                // A source part without a configuration ends the whole copy, unlike a dead part,
                // which is only skipped. Choices copied from earlier parts stay on the target.
                return;
            }

            foreach (var target in to.GetHandlers())
            {
                if (!target.IsAlive())
                {
                    Log.Error("a handler is null! (to)");
                    continue;
                }

                // The inner loop does not stop at a match, so one source part can colour several
                // target parts with the same configuration name.
                if (target.GetConfig()?.name == config.name)
                {
                    CopyChoice(source, target);
                }
            }
        }
    }

    /// <summary>One part's configuration and choice onto another part.</summary>
    public static void CopyCustomizationObjectHandler(LevelMakerCustomizationHandlerBase? from, LevelMakerCustomizationHandlerBase? to)
    {
        if (!from.IsAlive())
        {
            Log.Error("handler is null! (from)");
            return;
        }

        if (from.GetConfig() is not { } config)
        {
            TrovUtils.LogErrorWithInfo("config is null!", from);
            return;
        }

        if (!to.IsAlive())
        {
            Log.Error("to handler is null!");
            return;
        }

        // The configuration goes on before the choice, so the colour and tile are set on a part
        // that already has its new configuration.
        to.SetConfig(config.name);
        CopyChoice(from, to);
    }

    private static void CopyChoice(LevelMakerCustomizationHandlerBase from, LevelMakerCustomizationHandlerBase to)
    {
        var color = from.GetColor();
        // Zero alpha counts as no colour chosen: (1, 0, 0, 0) is skipped and the target keeps its
        // colour, while any other alpha is copied.
        if (color.A != 0f)
        {
            to.SetColor(color);
        }

        if (from.TryGetTexture(out var texture, out var path))
        {
            to.SetTexture(texture, path);
        }
    }
}
