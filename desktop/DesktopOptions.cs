namespace Lumora.Desktop;

/// <summary>The desktop program's own options, read from what the engine's parser left: "--input-script FILE", "--report FILE".</summary>
public sealed record DesktopOptions(string? InputScriptPath, string? ReportPath)
{
    public static DesktopOptions Parse(IReadOnlyList<string> extra)
    {
        string? script = null;
        string? report = null;
        for (var i = 0; i < extra.Count; i++)
        {
            var hasValue = i + 1 < extra.Count;
            switch (extra[i])
            {
                case "--input-script" when hasValue:
                    script = extra[++i];
                    break;
                case "--report" when hasValue:
                    report = extra[++i];
                    break;
                case "--input-script" or "--report":
                    Engine.Log.Error($"Options: value missing after option[{extra[i]}]");
                    break;
            }
        }

        return new DesktopOptions(script, report);
    }
}
