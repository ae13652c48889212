namespace Lumora.Desktop;

/// <summary>
/// The desktop program's own options, read from what the engine's parser left: "--input-script FILE", "--report FILE",
/// "--build-number N" (the build this run says it is in shared play, to try the host's build check), "--qa NAME" (a
/// developer tool of a development build: "autoplay", "bench"), "--qa-seed N" (the tool's random draws start from N, so a run
/// can be played again).
/// </summary>
public sealed record DesktopOptions(string? InputScriptPath, string? ReportPath, int? BuildNumber = null, string? QaTool = null, int? QaSeed = null)
{
    public static DesktopOptions Parse(IReadOnlyList<string> extra)
    {
        string? script = null;
        string? report = null;
        int? build = null;
        string? qa = null;
        int? qaSeed = null;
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
                case "--build-number" when hasValue && int.TryParse(extra[i + 1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number):
                    build = number;
                    i++;
                    break;
                case "--qa" when hasValue:
                    qa = extra[++i];
                    break;
                case "--qa-seed" when hasValue && int.TryParse(extra[i + 1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var seed):
                    qaSeed = seed;
                    i++;
                    break;
                case "--input-script" or "--report" or "--build-number" or "--qa" or "--qa-seed":
                    Engine.Log.Error($"Options: value missing after option[{extra[i]}]");
                    break;
            }
        }

        return new DesktopOptions(script, report, build, qa, qaSeed);
    }
}
