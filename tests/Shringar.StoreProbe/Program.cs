/*
 * Exercises a SqliteStore from the command line, with the first argument choosing the mode. Write
 * mode stores one int and then blocks, so the process ends by being killed and the store is not
 * disposed. Bench mode times SetInt and Flush separately. Other arguments print the usage and
 * return 2.
 */
using System.Diagnostics;
using System.Globalization;
using Shringar.Desktop.Platform;

// Usage:
//   write <folder> <key> <int> [flush]   write one int, optionally flush, print "written", then wait to be killed
//   bench <folder>                       time 1,000 SetInt calls and one Flush
if (args.Length >= 4 && args[0] == "write")
{
    var store = new SqliteStore(args[1], Console.Error.WriteLine);
    store.SetInt(args[2], int.Parse(args[3], CultureInfo.InvariantCulture));
    if (args.Length > 4 && args[4] == "flush") store.Flush();
    Console.WriteLine("written");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
    // Keeps the store reachable during the sleep, so the garbage collector cannot collect it while
    // the process waits.
    GC.KeepAlive(store);
    return 0;
}

if (args.Length >= 2 && args[0] == "bench")
{
    using var store = new SqliteStore(args[1], Console.Error.WriteLine);
    for (var round = 1; round <= 5; round++)
    {
        var set = Stopwatch.StartNew();
        // Multiplying by round changes the value of each key except bench.0 between rounds:
        // bench.7 gets 7, then 14, then 21.
        for (var i = 0; i < 1000; i++) store.SetInt($"bench.{i}", i * round);
        set.Stop();
        var flush = Stopwatch.StartNew();
        store.Flush();
        flush.Stop();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"round {round}: 1000 x SetInt {set.Elapsed.TotalMilliseconds:F3} ms, Flush of 1000 keys {flush.Elapsed.TotalMilliseconds:F3} ms"));
        Thread.Sleep(300);
    }
    store.SetInt("bench.one", 1);
    var single = Stopwatch.StartNew();
    store.Flush();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Flush of 1 key {single.Elapsed.TotalMilliseconds:F3} ms"));
    return 0;
}

Console.Error.WriteLine("usage: write <folder> <key> <int> [flush] | bench <folder>");
return 2;
