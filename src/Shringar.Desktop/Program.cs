namespace Shringar.Desktop; internal static class Program { private static int Main() { System.Console.WriteLine("Shringar: the desktop window is not built yet."); return 0; } }
