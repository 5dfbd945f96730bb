using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// The window system's own functions inside the raylib library. Raylib keeps its GLFW private: on Linux
/// the library's symbol table still names each function, so it is found by name there (relative to an
/// exported raylib function, which fixes where the library was loaded). Where the table is missing the
/// hooks stay off and raylib's once-a-frame state is all the game reads.
/// </summary>
internal static unsafe class GlfwHooks
{
    private static readonly object Gate = new();
    private static bool s_resolved;
    private static Dictionary<string, nint>? s_functions;

    /// <summary>A press (true) or release (false) of the left button, in the order the window system sent them.</summary>
    private static readonly Queue<bool> s_buttons = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_previousButton;

    public static bool ButtonsHooked { get; private set; }

    private static nint Function(string name)
    {
        lock (Gate)
        {
            if (!s_resolved)
            {
                s_resolved = true;
                try { s_functions = Resolve(["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "glfwGetMonitors", "glfwGetMonitorWorkarea"]); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or DllNotFoundException or EntryPointNotFoundException or ArgumentOutOfRangeException)
                {
                    Engine.Log.Info("Window events: the window system's functions are not reachable (" + e.Message + "); input is read once a frame.");
                }
            }
            return s_functions is not null && s_functions.TryGetValue(name, out var f) ? f : 0;
        }
    }

    private static Dictionary<string, nint>? Resolve(string[] names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var lib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(lib, "InitWindow");
        var path = File.ReadLines("/proc/self/maps").Select(l => l.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries))
            .Where(p => p.Length == 6 && p[5].Contains("libraylib", StringComparison.Ordinal)).Select(p => p[5].Trim()).FirstOrDefault();
        if (path is null) return null;
        var symbols = ElfSymbols.Read(File.ReadAllBytes(path), [.. names, "InitWindow"]);
        if (!symbols.TryGetValue("InitWindow", out var initAt)) return null;
        var found = new Dictionary<string, nint>(StringComparer.Ordinal);
        foreach (var n in names)
            if (symbols.TryGetValue(n, out var at)) found[n] = (nint)(anchor + (long)(at - initAt));
        return found;
    }

    /// <summary>Chains the game in front of raylib's button callback, so a press and release within one frame both arrive.</summary>
    public static void HookButtons()
    {
        if (ButtonsHooked) return;
        var set = Function("glfwSetMouseButtonCallback");
        var current = Function("glfwGetCurrentContext");
        if (set == 0 || current == 0) return;
        var window = ((delegate* unmanaged[Cdecl]<nint>)current)();
        if (window == 0) return;
        var setter = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
        s_previousButton = setter(window, &OnButton);
        ButtonsHooked = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == 0 && action is 0 or 1)
            lock (s_buttons) s_buttons.Enqueue(action == 1);
        if (s_previousButton is not null) s_previousButton(window, button, action, mods);
    }

    /// <summary>Moves the left button's events since the last call into a list.</summary>
    public static void TakeButtons(List<bool> into)
    {
        lock (s_buttons)
            while (s_buttons.TryDequeue(out var e)) into.Add(e);
    }

    /// <summary>The part of a monitor that windows may use (without panels and docks), or null when unknown.</summary>
    public static (int X, int Y, int Width, int Height)? WorkArea(int monitor)
    {
        var list = Function("glfwGetMonitors");
        var area = Function("glfwGetMonitorWorkarea");
        if (list == 0 || area == 0) return null;
        int count;
        var monitors = ((delegate* unmanaged[Cdecl]<int*, nint*>)list)(&count);
        if (monitors is null || monitor < 0 || monitor >= count) return null;
        int x, y, w, h;
        ((delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)area)(monitors[monitor], &x, &y, &w, &h);
        return w > 0 && h > 0 ? (x, y, w, h) : null;
    }
}

/// <summary>Reads function addresses by name from an ELF64 library's full symbol table.</summary>
internal static class ElfSymbols
{
    public static Dictionary<string, ulong> Read(byte[] elf, IReadOnlyCollection<string> wanted)
    {
        ArgumentNullException.ThrowIfNull(elf);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            throw new InvalidDataException("not a little-endian 64-bit ELF file");
        var s = elf.AsSpan();
        var shoff = (int)BitConverter.ToUInt64(s[0x28..]);
        var shentsize = BitConverter.ToUInt16(s[0x3A..]);
        var shnum = BitConverter.ToUInt16(s[0x3C..]);
        for (var i = 0; i < shnum; i++)
        {
            var sh = s.Slice(shoff + i * shentsize, shentsize);
            if (BitConverter.ToUInt32(sh[4..]) != 2) continue; // the full symbol table
            var off = (int)BitConverter.ToUInt64(sh[0x18..]);
            var size = (int)BitConverter.ToUInt64(sh[0x20..]);
            var link = (int)BitConverter.ToUInt32(sh[0x28..]);
            var strSh = s.Slice(shoff + link * shentsize, shentsize);
            var strOff = (int)BitConverter.ToUInt64(strSh[0x18..]);
            for (var at = off; at + 24 <= off + size; at += 24)
            {
                var sym = s.Slice(at, 24);
                if ((sym[4] & 0xF) != 2) continue; // functions only
                var name = sym[0..4];
                var start = strOff + (int)BitConverter.ToUInt32(name);
                var end = s[start..].IndexOf((byte)0);
                var text = System.Text.Encoding.ASCII.GetString(s.Slice(start, end));
                if (wanted.Contains(text)) found[text] = BitConverter.ToUInt64(sym[8..]);
            }
        }
        return found;
    }
}
