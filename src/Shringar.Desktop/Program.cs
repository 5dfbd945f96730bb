using Shringar.Desktop.Hosting;

namespace Shringar.Desktop;

internal static class Program
{
    /// <summary>Standard output could not be written (sysexits' EX_IOERR).</summary>
    internal const int OutputErrorExitCode = 74;

    private static int Main(string[] args)
    {
        ConsoleAttach.ToParentTerminal();
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 64;
        }
        if (options.Help) return Print(Options.HelpText);
        if (options.Version) return Print($"Shringar {Engine.Application.version}");
        if (NativeLibraries.WhyNotLoaded(window: !options.Headless) is { } missing)
        {
            Console.Error.WriteLine(missing);
            return App.NoDisplayExitCode;
        }

        if (options.DrawArtCache is { } cache) return ArtWarmUp.DrawAll(cache);

        // Standard output carries only the automation answers; any stray console writes go to standard error.
        var answers = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true, NewLine = "\n" };
        Console.SetOut(Console.Error);
        try
        {
            using var app = new App(options, answers);
            return app.Run();
        }
        catch (Platform.AlreadyRunningException e)
        {
            // Nothing was opened: no window, no log, no profile.
            Console.Error.WriteLine(e.Message);
            return Platform.AlreadyRunningException.ExitCode;
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, "the desktop program");
            Console.Error.WriteLine($"Shringar stopped on an error: {e.Message}");
            return 1;
        }
    }

    /// <summary>Writes a text for the terminal; a full disk or a closed pipe behind it is an exit code, not a crash.</summary>
    private static int Print(string text)
    {
        try
        {
            Console.Out.Write(text + "\n");
            Console.Out.Flush();
            return 0;
        }
        catch (IOException e)
        {
            try { Console.Error.WriteLine($"Could not write to standard output: {e.Message}"); }
            catch (IOException) { }
            return OutputErrorExitCode;
        }
    }
}
