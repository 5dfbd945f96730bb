/*
 * Turns one line of JSON into one line of JSON that drives or inspects the running game. Handle
 * parses the line and opens the answer object; Run picks the command, and its helpers write their
 * properties into that open object or throw. A thrown error drops the half-written answer, and
 * Handle sends a separate error object in its place. Frames that a command needs are run through
 * the frame driver inside Handle, so the answer describes the state after them. Game objects are
 * named by path, and their drawn positions are worked out afresh for each tree, tap or drag.
 */
using System.Buffers;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Shringar.Engine;

namespace Shringar.Desktop.Automation;

/// <summary>
/// The automation commands: one JSON object in, one JSON object out. It works on the runtime and
/// the engine's draw list only, so it runs the same under the window and headless. A bad line
/// answers an error; nothing a client sends can bring the game down.
/// </summary>
public sealed class AutomationChannel
{
    private readonly Runtime _rt;
    private readonly IFrameDriver _frames;
    /// <summary>
    /// Reused by the tree command only: VisibleRects rebuilds it on each request, so nothing read
    /// from it may be kept between commands.
    /// </summary>
    private readonly DrawList _draw = new();
    /// <summary>
    /// Used by tap and drag. Its answers depend on the last Refresh, which CentreOf runs before it
    /// asks for a point.
    /// </summary>
    private readonly TapTargets _targets;

    public AutomationChannel(Runtime runtime, IFrameDriver frames)
    {
        _rt = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _frames = frames ?? throw new ArgumentNullException(nameof(frames));
        _targets = new TapTargets(runtime);
    }

    /// <summary>Set by the quit command once the store is flushed; the host then exits with 0.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Carries a refusal whose message goes to the client word for word, so write it for the reader
    /// of the answer. It is private, so code outside this class cannot throw it.
    /// </summary>
    private sealed class CommandException(string message) : Exception(message);

    /// <summary>
    /// Gives one answer for each line, whether the command worked or not. The exception filter
    /// names the failures that become error answers; an exception type outside that list passes on
    /// to the caller, so a command that can fail in a new way needs its type added there.
    /// </summary>
    public string Handle(string? line)
    {
        // Compared by reference: the reader marks a skipped line with one particular string
        // object, so the test does not depend on the text a client sends.
        if (ReferenceEquals(line, Hosting.CommandReader.Overlong))
            return Error($"the line is longer than {Hosting.CommandReader.MaxLine} characters; it was skipped");
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer))
        {
            try
            {
                // Only a line with characters that are all blank stops here. Null and the empty
                // string go on to the parser as "", which it rejects, so they are answered as bad
                // JSON.
                if (line is { Length: > 0 } && string.IsNullOrWhiteSpace(line)) throw new CommandException("an empty command (only whitespace); a command is a JSON object such as {\"cmd\":\"scene\"}");
                using var doc = JsonDocument.Parse(line ?? "");
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) throw new CommandException("a command is a JSON object such as {\"cmd\":\"scene\"}");
                var cmd = root.TryGetProperty("cmd", out var c) && c.ValueKind == JsonValueKind.String ? c.GetString()! : throw new CommandException("missing \"cmd\"");
                // The object is opened, with its "ok": true, only once "cmd" is known. If Run
                // throws after this, the bytes written so far stay in a buffer that is never read,
                // so a client cannot receive "ok": true followed by half an answer.
                w.WriteStartObject();
                w.WriteBoolean("ok", true);
                Run(cmd, root, w);
                w.WriteEndObject();
            }
            catch (Exception e) when (e is JsonException or CommandException or ArgumentException or InvalidOperationException
                                          or TargetInvocationException or MemberAccessException or NotSupportedException
                                          or FormatException or OverflowException or IOException or KeyNotFoundException)
            {
                // Reflection wraps what a called method throws, and the wrapper's own message says
                // nothing useful. The inner exception's type and message are sent instead, for
                // example "ArgumentException: ..." from a failing call command.
                return Error(e is JsonException ? $"bad JSON: {e.Message}" : e is TargetInvocationException { InnerException: { } inner } ? $"{inner.GetType().Name}: {inner.Message}" : e.Message);
            }
        }
        // Read only after the using block: disposing the writer flushes its pending bytes into the
        // buffer, and before that the text could be cut short.
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Starts from a buffer of its own, so it can be called at any point of a failed command,
    /// whatever that command had already written.
    /// </summary>
    private static string Error(string message)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteBoolean("ok", false);
            w.WriteString("error", message);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Expects the writer to stand inside an open object: each case adds named properties and
    /// leaves the object open for Handle to close. To fail, a case throws instead of writing an
    /// error itself.
    /// </summary>
    private void Run(string cmd, JsonElement a, Utf8JsonWriter w)
    {
        switch (cmd)
        {
            case "scene":
                w.WriteString("scene", _rt.Scenes.ActiveScene?.name);
                w.WriteNumber("time", _rt.Time.time);
                w.WriteNumber("realtime", _rt.Time.realtimeSinceStartup);
                w.WriteNumber("timescale", _rt.Time.timeScale);
                break;
            case "tree": Tree(a, w); break;
            case "tap": Tap(a); break;
            case "drag": Drag(a); break;
            case "key": Key(a); break;
            case "advance":
            {
                var s = Number(a, "seconds");
                if (s < 0 || s > 3600) throw new CommandException("\"seconds\" must be between 0 and 3600");
                // The range check comes first because the driver runs the whole span before
                // returning. With the headless driver, 1 second becomes 60 frames and 0 runs none;
                // the answer then gives the clock as it stands afterwards.
                _frames.Advance((float)s);
                WriteClock(w);
                break;
            }
            case "clock":
            {
                // Moves the game's wall clock (timed and daily gifts) without running frames.
                if (a.TryGetProperty("advance", out var by))
                {
                    // The value's kind is tested before GetDouble, which throws on anything but a
                    // number. The upper bound of 3.2e8 seconds is about 3,704 days, a little over
                    // ten years.
                    if (by.ValueKind != JsonValueKind.Number || by.GetDouble() is < 0 or > 3.2e8) throw new CommandException("\"advance\" is seconds, 0 to 10 years");
                    if (_rt.Services.Clock is not Shringar.Engine.Platform.IMovableClock movable) throw new CommandException("this clock cannot be moved");
                    movable.Advance(TimeSpan.FromSeconds(by.GetDouble()));
                }
                // Written with or without "advance", so a bare clock command just reads the time.
                // The "o" format with the invariant culture keeps the text the same on each
                // machine and easy to parse back.
                w.WriteString("utc", _rt.Services.Clock.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
                break;
            }
            case "frames":
            {
                // The cast drops the fraction before the range is checked: 2.9 runs 2 frames, and
                // -0.5 becomes 0 and is accepted. The upper limit of 216000 frames equals 3600
                // seconds at 60 frames a second, the same span that advance allows.
                var n = (int)Number(a, "n");
                if (n < 0 || n > 216000) throw new CommandException("\"n\" must be between 0 and 216000");
                for (var i = 0; i < n; i++) _frames.Frame();
                WriteClock(w);
                break;
            }
            case "perf":
            {
                var n = (int)Number(a, "n");
                if (n < 1 || n > 36000) throw new CommandException("\"n\" must be between 1 and 36000");
                // Only a literal true turns pacing on; a missing value, 1 or "true" all measure as
                // fast as the frames go.
                var paced = a.TryGetProperty("paced", out var pv) && pv.ValueKind == JsonValueKind.True;
                var recipe = a.TryGetProperty("recipe", out var rv) && rv.ValueKind == JsonValueKind.String ? rv.GetString() : null;
                // The folder is made before measuring because the first measured frame is written
                // into it. Without a "recipe" text, null is passed and no frame is recorded.
                if (recipe is not null) Directory.CreateDirectory(recipe);
                // A null result is how a driver says that it has no window to time, so it becomes
                // an error rather than a set of zero figures.
                if (_frames.Measure(n, paced, recipe) is not { } f) throw new CommandException("frame figures need a window; this run is headless");
                w.WriteNumber("frames", f.Frames);
                w.WriteNumber("drawn", f.Drawn);
                w.WriteNumber("ms", f.MsPerFrame);
                w.WriteNumber("medianMs", f.MedianMs);
                w.WriteNumber("bytes", f.BytesPerFrame);
                w.WriteNumber("cores", f.CpuCores);
                w.WriteNumber("windows", f.WindowsOfArea);
                w.WriteNumber("items", f.Items);
                break;
            }
            case "get":
            {
                var key = Str(a, "key");
                var store = _rt.Services.Store;
                // The same key is read both as a number and as text, whichever way it was stored.
                // "present" is the property that tells a client whether the key exists at all.
                w.WriteBoolean("present", store.HasKey(key));
                w.WriteNumber("int", store.GetInt(key));
                w.WriteString("string", store.GetString(key));
                break;
            }
            case "set":
            {
                var key = Str(a, "key");
                // "int" wins when both are given, and "string" is tried only if "int" is missing
                // or not a number. A number such as 1.5, or one beyond 32 bits, makes GetInt32
                // throw a FormatException, which Handle answers as an error; nothing is stored
                // then.
                if (a.TryGetProperty("int", out var i) && i.ValueKind == JsonValueKind.Number) _rt.Services.Store.SetInt(key, i.GetInt32());
                else if (a.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String) _rt.Services.Store.SetString(key, s.GetString()!);
                else throw new CommandException("set needs \"int\" (a whole number) or \"string\"");
                // A balance written past the wallet: the counters on screen follow it as they would a payment.
                if (key is Game.Core.StoreKeys.TotalCoins or Game.Core.StoreKeys.Totalkeys) Game.Economy.Wallet.AnnounceStored();
                break;
            }
            case "call": Call(a, w); break;
            case "field": Field(a, w); break;
            case "activate":
            {
                // The lookup includes inactive objects; without that, an object switched off by
                // this command could not be found again to switch it back on.
                var go = FindAny(Str(a, "path"));
                if (!a.TryGetProperty("active", out var b) || b.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    throw new CommandException("activate needs \"active\": true or false");
                go.SetActive(b.GetBoolean());
                // Read back from the object after the change rather than echoed from the request,
                // so the client sees the state that resulted.
                w.WriteBoolean("active", go.activeInHierarchy);
                break;
            }
            case "events":
                // The three record commands share one pattern: Since gives the starting mark,
                // Reports hands out a page, and the callback writes the properties of a single
                // record while Page handles the array and the marks.
                Page(w, "events", _rt.Services.Reports.EventsSince(Since(a)), (w, e) =>
                {
                    w.WriteString("service", e.Service);
                    w.WriteString("name", e.Name);
                    w.WritePropertyName("params");
                    JsonValues.Write(w, e.Params);
                });
                break;
            case "ads":
                Page(w, "ads", _rt.Services.Reports.AdsSince(Since(a)), (w, ad) =>
                {
                    w.WriteString("op", ad.Op);
                    w.WriteString("placement", ad.Placement);
                    w.WriteBoolean("shown", ad.Shown);
                    w.WriteBoolean("personalised", ad.Personalised);
                });
                break;
            case "toasts":
                Page(w, "toasts", _rt.Services.Reports.ToastsSince(Since(a)), (w, t) =>
                {
                    w.WriteString("text", t.Text);
                    w.WriteBoolean("long", t.Long);
                });
                break;
            case "screenshot":
            {
                var file = Str(a, "file");
                // The driver reports failure by returning a message instead of throwing; null
                // means success, and only then is the written path worth answering.
                var error = _frames.Screenshot(file, out var written);
                if (error is not null) throw new CommandException(error);
                w.WriteString("file", written);
                break;
            }
            case "quit":
                // Even if Quit throws, the store is flushed and the flag is set, though the client
                // then gets the error. The flush comes before the flag because the host takes the
                // flag as leave to exit, and saved values must be on their way out by then.
                try { _rt.Quit(); }
                finally
                {
                    _rt.Services.Store.Flush();
                    QuitRequested = true;
                }
                break;
            default:
                throw new CommandException($"unknown command '{cmd}'");
        }
    }

    /// <summary>The optional "since" of a records command: the "mark" an earlier answer gave.</summary>
    private static long Since(JsonElement a)
    {
        // Leaving "since" out asks from mark 0. A value that is present but negative, fractional,
        // null or text is refused rather than treated as 0, so a client's mistake does not look
        // like a full listing.
        if (!a.TryGetProperty("since", out var v)) return 0;
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var mark) && mark >= 0
            ? mark
            : throw new CommandException("\"since\" is the \"mark\" of an earlier answer (a whole number, 0 or more)");
    }

    /// <summary>Records as an array, with the mark to ask from next and how many asked for were no longer kept.</summary>
    private static void Page<T>(Utf8JsonWriter w, string name, Shringar.Engine.Platform.ReportPage<T> page, Action<Utf8JsonWriter, T> write)
    {
        // The callback runs between the start and end of each record's object, so it must write
        // only complete properties. "mark" and "dropped" follow beside the array, and are written
        // even when the page is empty.
        w.WriteStartArray(name);
        foreach (var r in page.Records)
        {
            w.WriteStartObject();
            write(w, r);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteNumber("mark", page.Mark);
        w.WriteNumber("dropped", page.Dropped);
    }

    /// <summary>
    /// Shared by the commands that run frames, so a client can compare two answers to see how far
    /// time and the frame count moved.
    /// </summary>
    private void WriteClock(Utf8JsonWriter w)
    {
        w.WriteNumber("time", _rt.Time.time);
        w.WriteNumber("realtime", _rt.Time.realtimeSinceStartup);
        w.WriteNumber("frame", _rt.Time.frameCount);
    }

    // ---- arguments

    private static string Str(JsonElement a, string name) =>
        a.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(v.GetString())
            ? v.GetString()!
            : throw new CommandException($"missing \"{name}\"");

    /// <summary>
    /// Accepts JSON numbers only: "5" in quotes is refused like a missing value. Range checks are
    /// left to the caller, as the limits differ from command to command.
    /// </summary>
    private static double Number(JsonElement a, string name) =>
        a.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : throw new CommandException($"missing number \"{name}\"");

    /// <summary>
    /// Returns null for an unknown path, because it is also handed to JsonValues.TryConvert, where
    /// a failed lookup means "does not fit" instead of an error. Commands that need the object use
    /// FindAny.
    /// </summary>
    private GameObject? Find(string path) => _rt.Scenes.Find(path, includeInactive: true);

    private GameObject FindAny(string path) => Find(path) ?? throw new CommandException($"no object '{path}'");

    // ---- scene tree

    private void Tree(JsonElement a, Utf8JsonWriter w)
    {
        // Built once for the whole answer, even when only one branch is listed, as the draw list
        // covers the entire scene and rebuilding it for each object would repeat that work.
        var rects = VisibleRects();
        w.WriteStartArray("objects");
        // A missing, empty or non-text "path" lists the scene from its roots; a path that names no
        // object is an error.
        if (a.TryGetProperty("path", out var p) && p.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(p.GetString()))
            Walk(FindAny(p.GetString()!), w, rects);
        else
            foreach (var root in _rt.Scenes.AllRoots().ToArray())
                if (root.IsAlive) Walk(root, w, rects);
        w.WriteEndArray();
    }

    /// <summary>The first drawn rectangle of each object this frame, in window pixels (origin top-left).</summary>
    private Dictionary<GameObject, Rect> VisibleRects()
    {
        _draw.Build(_rt);
        var rects = new Dictionary<GameObject, Rect>();
        foreach (var it in _draw.Items)
        {
            // Items without a living source object have nothing in the tree to belong to, and
            // items that are not visible must not give their object a rectangle.
            if (!it.Visible || it.Source is not { } src || !src.IsAlive) continue;
            // TryAdd keeps the first entry, so an object with several drawn items is reported by
            // the one that comes first in the draw list, not by the area they cover together.
            rects.TryAdd(src.gameObject, _draw.WindowRect(it));
        }
        return rects;
    }

    /// <summary>
    /// Writes a flat list, not nested objects: each object is closed before its children are
    /// visited, parents first. A root R with children X and Y gives R, X, everything below X, then
    /// Y; the "path" value is what shows the nesting.
    /// </summary>
    private static void Walk(GameObject go, Utf8JsonWriter w, Dictionary<GameObject, Rect> rects)
    {
        w.WriteStartObject();
        w.WriteString("path", go.Path);
        w.WriteString("name", go.name);
        w.WriteString("tag", go.tag);
        w.WriteBoolean("active", go.activeInHierarchy);
        w.WriteStartArray("components");
        foreach (var c in go.Components) if (c.IsAlive) w.WriteStringValue(c.GetType().Name);
        w.WriteEndArray();
        var text = go.GetComponent<Text>();
        // Properties that do not apply are written as null instead of being left out, so each
        // entry has the same set of names.
        if (text is not null) w.WriteString("text", text.text); else w.WriteNull("text");
        // The SpriteRenderer is asked when there is no Image, and also when the Image has no
        // sprite.
        var sprite = go.GetComponent<Image>()?.sprite ?? go.GetComponent<SpriteRenderer>()?.sprite;
        if (sprite is not null) w.WriteString("sprite", sprite.name); else w.WriteNull("sprite");
        var sel = go.GetComponent<Selectable>();
        if (sel is not null) w.WriteBoolean("interactable", sel.IsInteractable()); else w.WriteNull("interactable");
        // "rect" is null for an inactive object and for one with no visible drawn item, such as a
        // plain container. An active object can therefore still have no rectangle.
        if (go.activeInHierarchy && rects.TryGetValue(go, out var r))
        {
            w.WriteStartArray("rect");
            w.WriteNumberValue(MathF.Round(r.x, 2));
            w.WriteNumberValue(MathF.Round(r.y, 2));
            w.WriteNumberValue(MathF.Round(r.width, 2));
            w.WriteNumberValue(MathF.Round(r.height, 2));
            w.WriteEndArray();
        }
        else w.WriteNull("rect");
        w.WriteEndObject();
        foreach (var child in go.transform.Children.ToArray())
            if (child.gameObject.IsAlive) Walk(child.gameObject, w, rects);
    }

    // ---- input

    /// <summary>The window point (origin bottom-left, as the input takes it) at the centre of an object as drawn.</summary>
    private Vector2 CentreOf(string path)
    {
        var go = FindAny(path);
        // Must come before the question below: earlier commands may have moved, hidden or covered
        // things since the targets were last worked out. The reason returned in "why" completes
        // the sentence that starts with the path.
        _targets.Refresh();
        return _targets.CentreOf(go, out var why) ?? throw new CommandException($"'{path}' {why}");
    }

    private void Tap(JsonElement a)
    {
        var path = Str(a, "path");
        // This call also refreshes the targets that the cover test below relies on, so the two
        // must stay in this order.
        var p = CentreOf(path);
        // A popup over the target takes the tap: say so rather than answer for a tap that never reached it.
        if (_targets.CoveredBy(FindAny(path), p) is { } hit)
            throw new CommandException($"'{path}' is covered by '{hit.Path}'; the tap would land there");
        // Press and release each get a frame of their own, so the game sees the pointer down in
        // one frame and up in the next. The checks above throw before the press, so a refused tap
        // leaves no pointer held down.
        _rt.Input.PointerDown(p);
        _frames.Frame();
        _rt.Input.PointerUp(p);
        _frames.Frame();
    }

    private void Drag(JsonElement a)
    {
        var from = CentreOf(Str(a, "path"));
        if (!a.TryGetProperty("to", out var to) || to.ValueKind != JsonValueKind.Array || to.GetArrayLength() != 2)
            throw new CommandException("drag needs \"to\": [x, y] in window pixels");
        // ToArray runs the conversion here, before the pointer goes down, so a bad element is
        // refused without starting a drag. The y value is then turned over to match the input: on
        // a screen 1080 high, [100, 200] becomes (100, 880).
        var xy = to.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number ? (float)e.GetDouble() : throw new CommandException("\"to\" holds two numbers")).ToArray();
        // Window points are given like the tree's rects: origin top-left.
        var target = new Vector2(xy[0], _rt.Screen.height - xy[1]);
        const int Steps = 10;
        _rt.Input.PointerDown(from);
        _frames.Frame();
        // Starts at 1 because the press already had a frame at the starting point, and ends at 10,
        // where the fraction is 1 and the pointer is on the target. From x 100 to x 200 the moves
        // go 110, 120 and so on to 200. A drag takes 12 frames with the release and 11 without it.
        for (var i = 1; i <= Steps; i++)
        {
            _rt.Input.MovePointer(Vector2.Lerp(from, target, i / (float)Steps));
            _frames.Frame();
        }
        // "release": false leaves the finger down at the target, so a screenshot can catch what a drag holds up.
        if (a.TryGetProperty("release", out var release) && release.ValueKind == JsonValueKind.False) return;
        _rt.Input.PointerUp(target);
        _frames.Frame();
    }

    private void Key(JsonElement a)
    {
        var name = Str(a, "name");
        // Names match in any letter case. Enum.TryParse also accepts digits, even for a value that
        // no member has, so IsDefined is needed to keep such keys from reaching the input.
        if (!Enum.TryParse<KeyCode>(name, true, out var key) || key == KeyCode.None || !Enum.IsDefined(key))
            throw new CommandException($"unknown key '{name}' (known: {string.Join(", ", Enum.GetNames<KeyCode>().Skip(1))})");
        _rt.Input.KeyDown(key);
        _frames.Frame();
        _rt.Input.KeyUp(key);
        _frames.Frame();
    }

    // ---- reflection

    private Component ComponentOf(JsonElement a)
    {
        var path = Str(a, "path");
        var type = Str(a, "component");
        var go = FindAny(path);
        // The component is looked up by its type name as text, and the call and field commands
        // then work on the actual runtime type of what was found.
        return go.GetComponent(type) ?? throw new CommandException($"'{path}' has no component '{type}'");
    }

    private void Call(JsonElement a, Utf8JsonWriter w)
    {
        var comp = ComponentOf(a);
        var name = Str(a, "method");
        // A missing "args", or one that is not an array, counts as no arguments; a single value
        // must still be sent as an array, such as [5].
        var args = a.TryGetProperty("args", out var arr) && arr.ValueKind == JsonValueKind.Array ? arr.EnumerateArray().ToArray() : [];
        // An exact name is preferred, and the search that ignores case runs only if there is none,
        // so two methods that differ in case alone stay distinct. Generic methods are left out
        // because they cannot be invoked without type arguments.
        var methods = comp.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToList();
        if (methods.Count == 0)
            methods = comp.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
                .Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase) && !m.IsGenericMethodDefinition).ToList();
        if (methods.Count == 0) throw new CommandException($"{comp.GetType().Name} has no public method '{name}'");
        // Shorter parameter lists go first, so an overload that matches the arguments exactly is
        // tried before a longer one that would fill in defaults. The first overload that fits is
        // invoked and ends the search.
        foreach (var m in methods.OrderBy(m => m.GetParameters().Length))
        {
            var ps = m.GetParameters();
            // Too many arguments, or too few for the required parameters, rule an overload out.
            // For M(int a, int b = 5), one argument passes this test and b is filled with 5 below;
            // none or three do not.
            if (args.Length > ps.Length || args.Length < ps.Count(p => !p.IsOptional)) continue;
            var values = new object?[ps.Length];
            var fits = true;
            for (var i = 0; i < ps.Length && fits; i++)
            {
                if (i >= args.Length) { values[i] = ps[i].DefaultValue; continue; }
                fits = JsonValues.TryConvert(args[i], ps[i].ParameterType, Find, out values[i]);
            }
            if (!fits) continue;
            // Reached only when all arguments have been converted, so a failed attempt on another
            // overload has run no game code.
            var result = m.Invoke(m.IsStatic ? null : comp, values);
            w.WritePropertyName("result");
            JsonValues.Write(w, m.ReturnType == typeof(void) ? null : result);
            return;
        }
        throw new CommandException($"no overload of {comp.GetType().Name}.{name} takes those {args.Length} argument(s)");
    }

    private void Field(JsonElement a, Utf8JsonWriter w)
    {
        var comp = ComponentOf(a);
        var name = Str(a, "name");
        var t = comp.GetType();
        // Covers inherited instance members, but not static members declared on a base class,
        // which reflection finds only with FlattenHierarchy.
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        object? value;
        // Fields are tried before properties, and for each the exact name before one that differs
        // in case. "value" is looked at for fields only; a property is just read, and must take no
        // index.
        if ((t.GetField(name, Flags) ?? t.GetField(name, Flags | BindingFlags.IgnoreCase)) is { } f)
        {
            // With "value", the field is set first (a test stages a state the game would reach by playing).
            if (a.TryGetProperty("value", out var v))
            {
                // Readonly and const fields are refused before any conversion is tried. The field
                // is written only when the value fits its type, so a refused command leaves it as
                // it was.
                if (f.IsInitOnly || f.IsLiteral || !JsonValues.TryConvert(v, f.FieldType, Find, out var set)) throw new CommandException($"{t.Name}.{f.Name} cannot be set to that value");
                f.SetValue(f.IsStatic ? null : comp, set);
            }
            // Read again after a set, so the answer shows what the field holds now rather than
            // what the client sent.
            value = f.GetValue(f.IsStatic ? null : comp);
        }
        else if ((t.GetProperty(name, Flags) ?? t.GetProperty(name, Flags | BindingFlags.IgnoreCase)) is { CanRead: true } p && p.GetIndexParameters().Length == 0)
            value = p.GetValue(p.GetMethod!.IsStatic ? null : comp);
        else throw new CommandException($"{t.Name} has no public field or property '{name}'");
        w.WritePropertyName("value");
        JsonValues.Write(w, value);
    }
}
