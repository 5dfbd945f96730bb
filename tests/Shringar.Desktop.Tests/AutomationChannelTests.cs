/*
 * Tests the automation channel, which takes one JSON command per line and answers each with one
 * line of JSON. Both test classes build a Runtime without a window, boot a small scene into it and
 * call Handle directly, so no process or pipe is involved. Probe is a component placed in those
 * scenes: commands click it, drag it, call its methods and read its fields, and the tests then
 * look at what it recorded. The runtime is made current before the scene is built and cleared
 * again after each test. Game time moves only through commands, which makes frame counts and clock
 * values exact.
 */
using System.Numerics;
using System.Text.Json;
using Shringar.Desktop.Automation;
using Shringar.Engine;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Tests;

/// <summary>A component the commands can poke at.</summary>
public sealed class Probe : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Counts calls of Click, which the scene wires to the Go button, so it shows whether a tap or
    /// key really reached the button.
    /// </summary>
    public int clicks;
    public int escapes;
    public string label = "hello";
    public List<int> scores = [3, 1, 4];
    /// <summary>
    /// An object reference is answered as the path of the object, here "Root/Go", not as its
    /// contents.
    /// </summary>
    public GameObject? target;
    public Vector2 where = new(1.5f, -2f);
    /// <summary>
    /// Where the last drag ended, in the game's coordinates with the origin at the bottom left.
    /// </summary>
    public Vector2 dragEnd;
    public bool dragged;
    /// <summary>
    /// A property among the fields: the field command has to read both kinds.
    /// </summary>
    public float Speed { get; set; } = 2.5f;
    public KeyCode lastKey;

    public int Add(int a, int b) => a + b;
    /// <summary>
    /// The optional parameter lets a call with one argument be tested beside a call with two.
    /// </summary>
    public string Greet(string name, bool loud = false) => loud ? name.ToUpperInvariant() : name;
    /// <summary>
    /// Takes a vector, which a command passes as an array of two numbers: [1,2] with 2 gives (1 +
    /// 2) * 2 = 6.
    /// </summary>
    public float Scale(Vector2 v, float k) => (v.X + v.Y) * k;
    public void Press(KeyCode k) => lastKey = k;
    /// <summary>
    /// Always throws, to check that the message of a failing method reaches the answer as an error.
    /// </summary>
    public void Boom() => throw new InvalidOperationException("boom");
    public void Click() => clicks++;

    protected override void Update()
    {
        // GetKeyDown holds only for the frame in which the key goes down, so one key command adds
        // one even if the key spans more frames.
        if (Input.GetKeyDown(KeyCode.Escape)) escapes++;
    }

    public void OnBeginDrag(PointerEventData e) => dragged = true;
    public void OnDrag(PointerEventData e) { }
    public void OnEndDrag(PointerEventData e) => dragEnd = e.position;
}

public sealed class AutomationChannelTests : IDisposable
{
    private readonly Runtime _rt;
    private readonly AutomationChannel _channel;
    /// <summary>
    /// Kept by the tests so that they can look at the store and the quit request directly, not only
    /// through the channel's answers.
    /// </summary>
    private readonly MemoryStore _store = new();
    private readonly FakeQuit _quit = new();

    public AutomationChannelTests()
    {
        // The steps are ordered: the scene builder uses static calls that take no runtime, so this
        // one must be current before Boot runs the builder.
        _rt = new Runtime(new PlatformServices { Store = _store, Quit = _quit }, seed: 7);
        _rt.MakeCurrent();
        // At this size one reference pixel is half a window pixel, which the expected rectangles
        // in the tests rely on.
        _rt.Screen.width = 540;
        _rt.Screen.height = 960;
        _rt.Scenes.Register("Test", 0, BuildScene);
        _rt.Scenes.Register("Other", 1, () => new GameObject("Elsewhere"));
        _rt.Boot("Test");
        // Frames are run without a window, so time can advance but a screenshot has nothing to
        // capture.
        _channel = new AutomationChannel(_rt, new HeadlessFrames(_rt));
    }

    /// <summary>
    /// The current runtime is static state, so it is cleared lest the next test start with this
    /// one.
    /// </summary>
    public void Dispose() => Runtime.ClearCurrent();

    /// <summary>
    /// Builds one object for each case the commands must tell apart: a working button with a label,
    /// an inactive object, a disabled button, an object without a rectangle, a drag handle and a
    /// masked strip. Sizes, positions and names are repeated in the tests' expected values, so a
    /// change here means changing those too.
    /// </summary>
    private static void BuildScene()
    {
        var canvas = GameObject.CreateUI("Root", null);
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("Go", canvas.transform);
        go.tag = "Action";
        // Centred, 200x100 reference pixels: 100x50 window pixels at half scale.
        go.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        go.AddComponent<Image>(i => i.sprite = new Sprite("UI/ButtonPink", 320, 144));
        var button = go.AddComponent<Button>();
        var label = GameObject.CreateUI("Label", go.transform);
        label.GetComponent<RectTransform>()!.Stretch();
        label.AddComponent<Text>(t => t.text = "Go!");
        // Inactive from the start: it must appear in the tree but have no rectangle and refuse a
        // tap.
        var hidden = GameObject.CreateUI("Hidden", canvas.transform);
        hidden.AddComponent<Image>();
        hidden.SetActive(false);
        var disabled = GameObject.CreateUI("Disabled", canvas.transform);
        disabled.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 400), new Vector2(100, 100));
        disabled.AddComponent<Image>();
        disabled.AddComponent<Button>(b => b.interactable = false);
        // A plain object with no RectTransform, so it has no place on screen. Its Probe receives
        // the clicks of the Go button, far from the button itself.
        var logic = new GameObject("Logic");
        var probe = logic.AddComponent<Probe>(p => p.target = go);
        button.onClick.AddListener(probe.Click);
        var handle = GameObject.CreateUI("Handle", canvas.transform);
        // Its centre is at (120, 730) in window pixels from the top left: 270 - 150 across and 480
        // + 250 down.
        handle.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(-300, -500), new Vector2(120, 120));
        handle.AddComponent<Image>();
        handle.AddComponent<Probe>();
        // A masked strip whose second card lies outside the mask.
        var strip = GameObject.CreateUI("Strip", canvas.transform);
        strip.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(300, 120));
        strip.AddComponent<RectMask2D>();
        // The strip reaches 150 reference pixels either side of its centre and the second card
        // spans 350 to 450, so it is fully masked. Its centre is still inside the window, at x 270
        // + 200 = 470, so the mask alone hides it.
        foreach (var (name, x) in new[] { ("InView", 0f), ("OutOfView", 400f) })
        {
            var card = GameObject.CreateUI(name, strip.transform);
            card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(100, 100));
            card.AddComponent<Image>();
        }
    }

    /// <summary>
    /// Each answer must be a JSON object on a single line, because a reader of the channel takes
    /// one line per command. The two helpers below build on this check.
    /// </summary>
    private JsonElement Send(string line)
    {
        var answer = _channel.Handle(line);
        Assert.StartsWith("{", answer, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', answer);
        return JsonDocument.Parse(answer).RootElement.Clone();
    }

    /// <summary>
    /// Sends a command that must succeed; a refusal fails the test and shows the whole answer.
    /// </summary>
    private JsonElement Ok(string line)
    {
        var a = Send(line);
        Assert.True(a.GetProperty("ok").GetBoolean(), a.ToString());
        return a;
    }

    /// <summary>
    /// Sends a command that must be refused and returns its message. The command must not throw,
    /// since Handle is expected to turn errors into answers.
    /// </summary>
    private string Fails(string line)
    {
        var a = Send(line);
        Assert.False(a.GetProperty("ok").GetBoolean(), a.ToString());
        return a.GetProperty("error").GetString()!;
    }

    /// <summary>
    /// The doubled dollar sign makes double braces the placeholders, so that single braces stay
    /// plain JSON.
    /// </summary>
    private JsonElement FieldOf(string path, string component, string name) =>
        Ok($$"""{"cmd":"field","path":"{{path}}","component":"{{component}}","name":"{{name}}"}""").GetProperty("value");

    /// <summary>
    /// Covers broken JSON, valid JSON that is not an object, a missing, non-text or unknown
    /// command, and blank lines.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"cmd\":")]
    [InlineData("[1,2]")]
    [InlineData("\"scene\"")]
    [InlineData("{}")]
    [InlineData("{\"cmd\":42}")]
    [InlineData("{\"cmd\":\"fly\"}")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\t")]
    public void Bad_lines_answer_an_error_and_the_channel_keeps_working(string line)
    {
        Assert.NotEmpty(Fails(line));
        // A good command straight after the bad one shows that the error left nothing behind.
        Assert.Equal("Test", Ok("""{"cmd":"scene"}""").GetProperty("scene").GetString());
    }

    [Fact]
    public void Scene_reports_name_and_clocks_and_time_moves_only_by_command()
    {
        var a = Ok("""{"cmd":"scene"}""");
        // Booting alone runs no time, so the clock still stands at zero.
        Assert.Equal(0, a.GetProperty("time").GetDouble());
        Assert.Equal(1, a.GetProperty("timescale").GetDouble());

        // One second and 30 frames at 60 frames a second give 60 + 30 = 90 frames, or 1.5 seconds.
        Ok("""{"cmd":"advance","seconds":1}""");
        Ok("""{"cmd":"frames","n":30}""");
        a = Ok("""{"cmd":"scene"}""");
        Assert.Equal(1.5, a.GetProperty("time").GetDouble(), 3);
        Assert.Equal(1.5, a.GetProperty("realtime").GetDouble(), 3);
        Assert.Equal(90, _rt.Time.frameCount);

        // With the time scale at zero, game time stays at 1.5 while real time goes on to 2.0.
        _rt.Time.timeScale = 0;
        Ok("""{"cmd":"advance","seconds":0.5}""");
        a = Ok("""{"cmd":"scene"}""");
        Assert.Equal(1.5, a.GetProperty("time").GetDouble(), 3);
        Assert.Equal(2.0, a.GetProperty("realtime").GetDouble(), 3);
        Assert.Equal(0, a.GetProperty("timescale").GetDouble());

        // The seconds are missing, then negative, and the frame count is a word; each must be
        // refused.
        Fails("""{"cmd":"advance"}""");
        Fails("""{"cmd":"advance","seconds":-1}""");
        Fails("""{"cmd":"frames","n":"ten"}""");
    }

    [Fact]
    public void Tree_lists_objects_with_their_parts_and_window_rects()
    {
        // Building the dictionary throws on a repeated path, so this also checks that each listed
        // path is unique.
        var objects = Ok("""{"cmd":"tree"}""").GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!);
        Assert.Contains("Root", objects.Keys);
        Assert.Contains("Logic", objects.Keys);

        var go = objects["Root/Go"];
        Assert.Equal("Go", go.GetProperty("name").GetString());
        Assert.Equal("Action", go.GetProperty("tag").GetString());
        Assert.True(go.GetProperty("active").GetBoolean());
        // Components are listed in the order they were added, with the RectTransform from CreateUI
        // first.
        Assert.Equal(["RectTransform", "Image", "Button"], go.GetProperty("components").EnumerateArray().Select(c => c.GetString()!));
        Assert.Equal("UI/ButtonPink", go.GetProperty("sprite").GetString());
        Assert.True(go.GetProperty("interactable").GetBoolean());
        Assert.Equal(JsonValueKind.Null, go.GetProperty("text").ValueKind);
        // Left, top, width and height in window pixels. The centre is (270, 480), so a 100 by 50
        // button starts at 270 - 50 = 220 and 480 - 25 = 455.
        Assert.Equal([220.0, 455.0, 100.0, 50.0], go.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble()));

        Assert.Equal("Go!", objects["Root/Go/Label"].GetProperty("text").GetString());
        Assert.False(objects["Root/Disabled"].GetProperty("interactable").GetBoolean());
        // Top-left origin: 400 reference pixels above the centre is 200 window pixels above it.
        Assert.Equal(255.0, objects["Root/Disabled"].GetProperty("rect")[1].GetDouble());

        var hidden = objects["Root/Hidden"];
        Assert.False(hidden.GetProperty("active").GetBoolean());
        // An inactive object and one without a RectTransform are both listed, but with null in
        // place of a rectangle.
        Assert.Equal(JsonValueKind.Null, hidden.GetProperty("rect").ValueKind);
        Assert.Equal(JsonValueKind.Null, objects["Logic"].GetProperty("rect").ValueKind);

        // With a path, the list holds that object and what is below it, and nothing else.
        var sub = Ok("""{"cmd":"tree","path":"Root/Go"}""").GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!).ToArray();
        Assert.Equal(["Root/Go", "Root/Go/Label"], sub);
        Assert.Contains("Nowhere", Fails("""{"cmd":"tree","path":"Nowhere"}"""), StringComparison.Ordinal);
    }

    [Fact]
    public void Tap_clicks_through_the_real_input_path()
    {
        Ok("""{"cmd":"tap","path":"Root/Go"}""");
        // A bare name finds the object as well as its full path does.
        Ok("""{"cmd":"tap","path":"Go"}""");
        Assert.Equal(2, FieldOf("Logic", "Probe", "clicks").GetInt32());
        Assert.Equal(4, _rt.Time.frameCount); // press and release are a frame each

        Assert.Contains("Nowhere", Fails("""{"cmd":"tap","path":"Nowhere"}"""), StringComparison.Ordinal);
        Assert.Contains("not visible", Fails("""{"cmd":"tap","path":"Root/Hidden"}"""), StringComparison.Ordinal);
        Assert.Contains("not visible", Fails("""{"cmd":"tap","path":"Logic"}"""), StringComparison.Ordinal);
        Ok("""{"cmd":"tap","path":"Root/Strip/InView"}""");
        Assert.Contains("out of view", Fails("""{"cmd":"tap","path":"Root/Strip/OutOfView"}"""), StringComparison.Ordinal);
        Fails("""{"cmd":"tap"}""");
    }

    [Fact]
    public void A_tap_on_an_object_under_a_popup_is_refused_naming_the_popup()
    {
        // Added last under Root and stretched over it, the popup lies in front of the button and
        // its Image catches the pointer.
        var popup = GameObject.CreateUI("Popup", _rt.Scenes.Find("Root")!.transform);
        popup.GetComponent<RectTransform>()!.Stretch();
        popup.AddComponent<Image>();
        var error = Fails("""{"cmd":"tap","path":"Root/Go"}""");
        Assert.Contains("covered by 'Root/Popup'", error, StringComparison.Ordinal);
        // A refused tap must not have clicked anything on the way.
        Assert.Equal(0, FieldOf("Logic", "Probe", "clicks").GetInt32());

        // Once it is inactive, the popup no longer covers the button.
        popup.SetActive(false);
        Ok("""{"cmd":"tap","path":"Root/Go/Label"}"""); // a label takes its button's tap
        Assert.Equal(1, FieldOf("Logic", "Probe", "clicks").GetInt32());
    }

    [Fact]
    public void Drag_moves_from_the_object_to_a_window_point()
    {
        // The target counts from the top left, so y 100 in a window 960 high reaches the game as
        // 960 - 100 = 860.
        Ok("""{"cmd":"drag","path":"Root/Handle","to":[400,100]}""");
        Assert.True(FieldOf("Root/Handle", "Probe", "dragged").GetBoolean());
        // The answer's point is top-left origin; the game sees bottom-left.
        Assert.Equal([400.0, 860.0], FieldOf("Root/Handle", "Probe", "dragEnd").EnumerateArray().Select(v => v.GetDouble()));

        // No target, a target with one number, and an object that does not exist.
        Fails("""{"cmd":"drag","path":"Root/Handle"}""");
        Fails("""{"cmd":"drag","path":"Root/Handle","to":[1]}""");
        Fails("""{"cmd":"drag","path":"Nowhere","to":[1,2]}""");
    }

    [Fact]
    public void Key_presses_and_releases()
    {
        // Key names are matched without regard to case, so both commands count as Escape.
        Ok("""{"cmd":"key","name":"Escape"}""");
        Ok("""{"cmd":"key","name":"escape"}""");
        Assert.Equal(2, FieldOf("Logic", "Probe", "escapes").GetInt32());
        // One command includes the release, so the key is not left held down.
        Assert.False(_rt.Input.GetKey(KeyCode.Escape));
        // Tab shows the focus on the one control a tap could reach (the other is switched off); Return presses it.
        Ok("""{"cmd":"key","name":"Tab"}""");
        Ok("""{"cmd":"key","name":"Return"}""");
        Assert.Equal(1, FieldOf("Logic", "Probe", "clicks").GetInt32());
        Assert.Contains("unknown key", Fails("""{"cmd":"key","name":"Hyper"}"""), StringComparison.Ordinal);
        // The name None is refused like an unknown key.
        Fails("""{"cmd":"key","name":"None"}""");
    }

    [Fact]
    public void Get_and_set_reach_the_store()
    {
        var a = Ok("""{"cmd":"get","key":"Coins"}""");
        // A missing key is no error: it is reported as not present, with 0 and an empty text as
        // its values.
        Assert.False(a.GetProperty("present").GetBoolean());
        Assert.Equal(0, a.GetProperty("int").GetInt32());
        Assert.Equal("", a.GetProperty("string").GetString());

        Ok("""{"cmd":"set","key":"Coins","int":250}""");
        Ok("""{"cmd":"set","key":"Name","string":"Meera"}""");
        // Read from the store itself, to show that the command wrote through to it.
        Assert.Equal(250, _store.GetInt("Coins"));
        a = Ok("""{"cmd":"get","key":"Coins"}""");
        Assert.True(a.GetProperty("present").GetBoolean());
        Assert.Equal(250, a.GetProperty("int").GetInt32());
        Assert.Equal("Meera", Ok("""{"cmd":"get","key":"Name"}""").GetProperty("string").GetString());

        // Refused in turn: no value to set, a number that is not whole, and no key.
        Fails("""{"cmd":"set","key":"Coins"}""");
        Fails("""{"cmd":"set","key":"Coins","int":1.5}""");
        Fails("""{"cmd":"get"}""");
    }

    [Fact]
    public void A_balance_a_script_sets_reaches_the_counters_on_screen()
    {
        var counter = GameObject.CreateUI("Counter", null);
        var text = counter.AddComponent<Text>();
        counter.AddComponent<Game.Economy.BalanceLabel>(l => l.Shows = Game.Economy.Currency.Keys);
        Assert.Equal("0", text.text);
        // No frame is advanced after this, so the label has to follow the change of the store at
        // once.
        Ok("""{"cmd":"set","key":"Totalkeys","int":2}""");
        Assert.Equal("2", text.text);
    }

    /// <summary>
    /// Results are compared as raw JSON, so the quotes of a text count. The cases cover a left-out
    /// optional argument, a vector given as an array, a method without a result, which answers
    /// null, and a component other than Probe.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"call","path":"Logic","component":"Probe","method":"Add","args":[2,40]}""", "42")]
    [InlineData("""{"cmd":"call","path":"Logic","component":"Probe","method":"Greet","args":["meera"]}""", "\"meera\"")]
    [InlineData("""{"cmd":"call","path":"Logic","component":"Probe","method":"Greet","args":["meera",true]}""", "\"MEERA\"")]
    [InlineData("""{"cmd":"call","path":"Logic","component":"Probe","method":"Scale","args":[[1,2],2]}""", "6")]
    [InlineData("""{"cmd":"call","path":"Logic","component":"Probe","method":"Click"}""", "null")]
    [InlineData("""{"cmd":"call","path":"Root/Go","component":"Button","method":"IsInteractable","args":[]}""", "true")]
    public void Call_converts_arguments_and_answers_the_result(string line, string result) =>
        Assert.Equal(result, Ok(line).GetProperty("result").GetRawText());

    [Fact]
    public void Call_converts_enums_and_reports_failures()
    {
        Ok("""{"cmd":"call","path":"Logic","component":"Probe","method":"Press","args":["Space"]}""");
        // An enum value goes in by name and comes back by name.
        Assert.Equal("Space", FieldOf("Logic", "Probe", "lastKey").GetString());

        Assert.Contains("boom", Fails("""{"cmd":"call","path":"Logic","component":"Probe","method":"Boom"}"""), StringComparison.Ordinal);
        Assert.Contains("no public method", Fails("""{"cmd":"call","path":"Logic","component":"Probe","method":"Nope"}"""), StringComparison.Ordinal);
        // Arguments of the wrong type and too few arguments are both reported as argument errors.
        Assert.Contains("argument", Fails("""{"cmd":"call","path":"Logic","component":"Probe","method":"Add","args":["a","b"]}"""), StringComparison.Ordinal);
        Assert.Contains("argument", Fails("""{"cmd":"call","path":"Logic","component":"Probe","method":"Add","args":[1]}"""), StringComparison.Ordinal);
        // Logic carries a Probe but no Button, so the component lookup fails before any method is
        // sought.
        Assert.Contains("no component", Fails("""{"cmd":"call","path":"Logic","component":"Button","method":"Add"}"""), StringComparison.Ordinal);
        Fails("""{"cmd":"call","path":"Nowhere","component":"Probe","method":"Add"}""");
    }

    /// <summary>
    /// Each case is one kind of value: text, number, list, object reference, vector, property,
    /// truth value and the gameObject member that Probe inherits.
    /// </summary>
    [Theory]
    [InlineData("label", "\"hello\"")]
    [InlineData("clicks", "0")]
    [InlineData("scores", "[3,1,4]")]
    [InlineData("target", "\"Root/Go\"")]
    [InlineData("where", "[1.5,-2]")]
    [InlineData("Speed", "2.5")]
    [InlineData("dragged", "false")]
    [InlineData("gameObject", "\"Logic\"")]
    public void Field_answers_values_as_json(string name, string json) =>
        Assert.Equal(json, FieldOf("Logic", "Probe", name).GetRawText());

    [Fact]
    public void Field_errors_name_what_is_missing()
    {
        Assert.Contains("nothing", Fails("""{"cmd":"field","path":"Logic","component":"Probe","name":"nothing"}"""), StringComparison.Ordinal);
        Fails("""{"cmd":"field","path":"Logic","component":"Ghost","name":"label"}""");
        Fails("""{"cmd":"field","path":"Ghost","component":"Probe","name":"label"}""");
    }

    [Fact]
    public void Activate_switches_objects_including_inactive_ones()
    {
        // The path must find an object that is still inactive, or nothing could ever be switched
        // on this way.
        Assert.True(Ok("""{"cmd":"activate","path":"Root/Hidden","active":true}""").GetProperty("active").GetBoolean());
        var hidden = Ok("""{"cmd":"tree","path":"Root/Hidden"}""").GetProperty("objects")[0];
        Assert.True(hidden.GetProperty("active").GetBoolean());
        // Now that it is active, the object has a rectangle where the tree test found null.
        Assert.Equal(JsonValueKind.Array, hidden.GetProperty("rect").ValueKind);

        Ok("""{"cmd":"activate","path":"Root/Go","active":false}""");
        Assert.Contains("not visible", Fails("""{"cmd":"tap","path":"Root/Go"}"""), StringComparison.Ordinal);
        Fails("""{"cmd":"activate","path":"Root/Go"}""");
        Fails("""{"cmd":"activate","path":"Nowhere","active":true}""");
    }

    [Fact]
    public void Reports_come_back_in_order()
    {
        var reports = _rt.Services.Reports;
        reports.Event("Firebase", "level_start", new Dictionary<string, object?> { ["level"] = 3, ["mode"] = "duel" });
        reports.Event("Adjust", "purchase", new Dictionary<string, object?>());
        reports.Ad("interstitial", "after_duel", false);
        reports.Ad("rewarded", "double_coins", false);
        // Changes the record already made for the rewarded ad instead of adding one, so its entry
        // below says shown while the interstitial's does not.
        reports.MarkShown("rewarded");
        // One toast goes through the service and one straight into the reports; both must end up
        // in the same list.
        _rt.Services.Toast.Show("Saved!", true);
        reports.Toast("Hi", false);

        var events = Ok("""{"cmd":"events"}""").GetProperty("events");
        Assert.Equal(2, events.GetArrayLength());
        Assert.Equal("Firebase", events[0].GetProperty("service").GetString());
        Assert.Equal("level_start", events[0].GetProperty("name").GetString());
        Assert.Equal("""{"level":3,"mode":"duel"}""", events[0].GetProperty("params").GetRawText());
        Assert.Equal("Adjust", events[1].GetProperty("service").GetString());

        var ads = Ok("""{"cmd":"ads"}""").GetProperty("ads");
        Assert.Equal("""[{"op":"interstitial","placement":"after_duel","shown":false,"personalised":true},{"op":"rewarded","placement":"double_coins","shown":true,"personalised":true}]""", ads.GetRawText());

        // Every toast shown through the toast service is reported, in order.
        Assert.Equal("""[{"text":"Saved!","long":true},{"text":"Hi","long":false}]""", Ok("""{"cmd":"toasts"}""").GetProperty("toasts").GetRawText());
    }

    [Fact]
    public void Records_are_bounded_and_can_be_asked_for_since_a_mark()
    {
        var reports = _rt.Services.Reports;
        reports.Ad("banner", "first", false);
        var first = Ok("""{"cmd":"ads"}""");
        // The mark is the number of records made so far, and can be sent back later to ask only
        // for newer ones.
        Assert.Equal(1, first.GetProperty("mark").GetInt64());

        // Together with "first" this makes Kept + 10 records, so the ten oldest fall out: "first"
        // and p0 to p8. The oldest one left is p9.
        for (var i = 0; i < Reports.Kept + 9; i++) reports.Ad("banner", "p" + i, false);
        var all = Ok("""{"cmd":"ads"}""");
        Assert.Equal(Reports.Kept, all.GetProperty("ads").GetArrayLength());
        Assert.Equal(Reports.Kept + 10, all.GetProperty("mark").GetInt64());
        Assert.Equal("p9", all.GetProperty("ads")[0].GetProperty("placement").GetString());

        // From the first answer's mark: the ten oldest since then are no longer kept.
        var since = Ok("""{"cmd":"ads","since":1}""");
        // Of the ten records lost, "first" came before mark 1, so only p0 to p8 count as dropped
        // for this caller.
        Assert.Equal(9, since.GetProperty("dropped").GetInt64());
        Assert.Equal(Reports.Kept, since.GetProperty("ads").GetArrayLength());

        reports.Ad("rewarded", "new", false);
        // Asking from the latest mark gives just the one ad added since, with nothing dropped.
        var fresh = Ok($$"""{"cmd":"ads","since":{{all.GetProperty("mark").GetInt64()}}}""");
        Assert.Equal("""[{"op":"rewarded","placement":"new","shown":false,"personalised":true}]""", fresh.GetProperty("ads").GetRawText());
        Assert.Equal(0, fresh.GetProperty("dropped").GetInt64());
        // A mark beyond the last record gives an empty list, while a negative mark or a word is an
        // error.
        Assert.Empty(Ok("""{"cmd":"toasts","since":5}""").GetProperty("toasts").EnumerateArray());

        Fails("""{"cmd":"events","since":-1}""");
        Fails("""{"cmd":"events","since":"new"}""");
    }

    [Fact]
    public void Screenshot_needs_a_window()
    {
        Assert.Contains("headless", Fails("""{"cmd":"screenshot","file":"x.png"}"""), StringComparison.Ordinal);
        Fails("""{"cmd":"screenshot"}""");
    }

    [Fact]
    public void Quit_flushes_the_store_and_asks_the_host_to_stop()
    {
        // Gives the store something to write, so that the flush on quitting has a purpose.
        Ok("""{"cmd":"set","key":"Coins","int":5}""");
        Assert.False(_channel.QuitRequested);
        Ok("""{"cmd":"quit"}""");
        // The channel only raises a flag and tells the quit service; the test process itself keeps
        // running.
        Assert.True(_channel.QuitRequested);
        Assert.True(_store.FlushCount > 0);
        Assert.True(_quit.Quitted);
    }
}

/// <summary>
/// Uses a runtime with a ManualClock among its services, so that the clock command can be checked
/// against exact times. Its scene holds nothing but the Logic object with a Probe.
/// </summary>
public sealed class AutomationClockAndFieldTests : IDisposable
{
    private readonly Runtime _rt;
    private readonly AutomationChannel _channel;
    private readonly ManualClock _clock = new();

    public AutomationClockAndFieldTests()
    {
        _rt = new Runtime(new PlatformServices { Clock = _clock }, seed: 7);
        _rt.MakeCurrent();
        _rt.Scenes.Register("Test", 0, () => new GameObject("Logic").AddComponent<Probe>());
        _rt.Boot("Test");
        _channel = new AutomationChannel(_rt, new HeadlessFrames(_rt));
    }

    public void Dispose() => Runtime.ClearCurrent();

    /// <summary>
    /// Returns the answer whether it succeeded or not, so each test has to check "ok" itself.
    /// </summary>
    private JsonElement Send(string line) => JsonDocument.Parse(_channel.Handle(line)).RootElement.Clone();

    [Fact]
    public void The_clock_moves_forward_on_command_only()
    {
        var before = _clock.UtcNow;
        Assert.True(Send("""{"cmd":"clock","advance":3600}""").GetProperty("ok").GetBoolean());
        Assert.Equal(before.AddHours(1), _clock.UtcNow);
        // A step backwards is refused and must leave the clock where it was.
        Assert.False(Send("""{"cmd":"clock","advance":-5}""").GetProperty("ok").GetBoolean());
        Assert.Equal(before.AddHours(1), _clock.UtcNow);
        // This clock follows real time plus the shift, so a little more than a day may pass
        // between the two readings; a minute of slack allows for a slow machine.
        var shifted = new ShiftedClock();
        var wall = shifted.UtcNow;
        shifted.Advance(TimeSpan.FromDays(1));
        Assert.InRange(shifted.UtcNow - wall, TimeSpan.FromDays(1), TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void A_field_is_set_when_a_value_comes_with_it()
    {
        // The same command that reads a field writes it when a value is given, and answers with
        // the new value.
        var a = Send("""{"cmd":"field","path":"Logic","component":"Probe","name":"clicks","value":42}""");
        Assert.Equal(42, a.GetProperty("value").GetInt32());
        // Looks at the component itself, so an answer that merely echoed the value would not pass.
        Assert.Equal(42, _rt.Scenes.Find("Logic")!.GetComponent<Probe>()!.clicks);
        // A word cannot become a whole number, so the command is refused.
        Assert.False(Send("""{"cmd":"field","path":"Logic","component":"Probe","name":"clicks","value":"many"}""").GetProperty("ok").GetBoolean());
    }
}
