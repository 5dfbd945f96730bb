using Shringar.Desktop.Hosting;

namespace Shringar.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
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
        if (options.Help)
        {
            Console.WriteLine(Options.HelpText);
            return 0;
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
        catch (Exception e)
        {
            Engine.Log.Exception(e, "the desktop program");
            Console.Error.WriteLine($"Shringar stopped on an error: {e.Message}");
            return 1;
        }
    }
}
