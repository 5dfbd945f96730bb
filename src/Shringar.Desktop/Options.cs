using System.Globalization;

namespace Shringar.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed class Options
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    /// <summary>The size was asked for with --size; otherwise the window fits the screen.</summary>
    public bool SizeGiven { get; private set; }
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public bool Automation { get; private set; }
    public int? Seed { get; private set; }
    public bool Offline { get; private set; }
    public bool Showcase { get; private set; }
    public int MemoryLimitMb { get; private set; }
    public bool Dev { get; private set; }
    /// <summary>The least important lines the log file (and the --dev echo) keeps.</summary>
    public Engine.LogLevel LogLevel { get; private set; } = Engine.LogLevel.Info;
    /// <summary>Forces the player in or out of the consent region; null follows the settings file and the system.</summary>
    public bool? ConsentRegion { get; private set; }
    /// <summary>Samples per pixel for the window's edges: 0 (off) or 4.</summary>
    // Off by default: every picture is premultiplied and filtered with soft alpha edges, so multisampling
    // moves about a tenth of a percent of a match's pixels by a sub-pixel while doubling the fill work of a
    // software renderer and holding a multisampled framebuffer (20-30 MB there).
    public int Msaa { get; private set; }
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    /// <summary>Sessions for the player bot to play (headless), or null to run the game as usual.</summary>
    public int? Bot { get; private set; }
    /// <summary>Where the bot writes its balance report; null means bot-report.md in the data folder.</summary>
    public string? BotReport { get; private set; }
    /// <summary>A cache folder to draw every picture into, then exit: the game's own helper process on a first start.</summary>
    public string? DrawArtCache { get; private set; }

    public const string HelpText = """
        Shringar — dress-up and make-up duels at an Indian wedding.

        Usage: Shringar.Desktop [options]

          --size WxH         window size in pixels (default: the size last left, or the largest 9:16
                             that fits the screen; 768x1024 shows tablet proportions)
          --data-dir PATH    one folder for the profile, logs, photos and art cache (default: each where the system keeps it)
          --headless         run without a window or audio; time advances only by automation command
          --automation       read JSON commands on standard input, answer JSON lines on standard output
          --seed N           fix every random draw (default: time-based)
          --offline          behave as if there were no network
          --showcase         open the UI showcase instead of the game
          --memory-limit MB  working set above which the game is told to free memory
          --msaa 0|4         multisampled edges (default 0: the pictures carry their own soft edges); 4 turns it on
          --dev              echo the log on standard error
          --log-level LEVEL  the least important lines logged: debug, info (default), warning or error
          --consent-region in|out  ask for advertising consent or not (default: settings.json, then the system's region)
          --bot N            let the player bot play N sessions headless in the --data-dir it is given (with --seed S to replay a run exactly);
                             prints one JSON line of results and exits 0 only with no exception and no ledger mismatch
          --bot-report PATH  where the bot writes its balance report (default: bot-report.md in the data folder)
          --version          print the game's version
          --draw-art-cache DIR  draw every picture into the art cache folder DIR and exit (a first start runs this itself)
          --help             this text

        Exit codes: 0 done, 1 stopped on an error, 64 a bad option, 69 no window could be opened,
        74 standard output could not be written, 75 the game is already running on this data folder.
        In the window: F11 toggles full screen; Ctrl+Shift with the mouse button held counts as three touches.
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on a bad one.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0) { inline = arg[(eq + 1)..]; arg = arg[..eq]; }
            string Value()
            {
                if (inline is not null) return inline;
                if (i + 1 >= args.Count) throw new FormatException($"{arg} needs a value.");
                return args[++i];
            }
            switch (arg)
            {
                case "--size":
                    (o.Width, o.Height) = ParseSize(Value());
                    o.SizeGiven = true;
                    break;
                case "--data-dir":
                    o.DataDir = Value();
                    // An empty path would quietly mean the default folder: the player asked for another one.
                    if (string.IsNullOrWhiteSpace(o.DataDir)) throw new FormatException("--data-dir needs a folder; an empty path is refused.");
                    break;
                case "--headless": o.Headless = true; break;
                case "--automation": o.Automation = true; break;
                case "--seed": o.Seed = ParseInt(arg, Value()); break;
                case "--offline": o.Offline = true; break;
                case "--showcase": o.Showcase = true; break;
                case "--memory-limit": o.MemoryLimitMb = Math.Max(0, ParseInt(arg, Value())); break;
                case "--dev": o.Dev = true; break;
                case "--log-level":
                    o.LogLevel = Value().ToLowerInvariant() switch
                    {
                        "debug" => Engine.LogLevel.Debug,
                        "info" => Engine.LogLevel.Info,
                        "warning" => Engine.LogLevel.Warning,
                        "error" => Engine.LogLevel.Error,
                        _ => throw new FormatException("--log-level takes debug, info, warning or error."),
                    };
                    break;
                case "--consent-region":
                    o.ConsentRegion = Platform.DesktopConsentRegion.Parse(Value()) ?? throw new FormatException("--consent-region takes in or out.");
                    break;
                case "--msaa":
                    var samples = ParseInt(arg, Value());
                    o.Msaa = samples is 0 or 4 ? samples : throw new FormatException($"--msaa wants 4 or 0, not {samples}.");
                    break;
                case "--bot":
                    var sessions = ParseInt(arg, Value());
                    o.Bot = sessions >= 1 ? sessions : throw new FormatException($"--bot wants a number of sessions of 1 or more, not {sessions}.");
                    o.Headless = true;
                    break;
                case "--bot-report":
                    o.BotReport = Value();
                    if (string.IsNullOrWhiteSpace(o.BotReport)) throw new FormatException("--bot-report needs a file; an empty path is refused.");
                    break;
                case "--draw-art-cache": o.DrawArtCache = Value(); break;
                case "--help" or "-h" or "-?": o.Help = true; break;
                case "--version": o.Version = true; break;
                default: throw new FormatException($"Unknown option '{args[i]}' (see --help).");
            }
        }
        // The bot spends and earns as it pleases: never on the player's own profile.
        if (o.Bot is not null && o.DataDir is null)
            throw new FormatException("--bot needs a --data-dir of its own; it never plays the player's profile.");
        return o;
    }

    internal static (int W, int H) ParseSize(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
            return (w, h);
        throw new FormatException($"--size wants WIDTHxHEIGHT such as 540x960, not '{text}'.");
    }

    private static int ParseInt(string option, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"{option} wants a whole number, not '{text}'.");
}
