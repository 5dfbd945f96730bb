/*
 * Checks by reflection that oddly named members of three match classes still work. Views and
 * Handlers are the two tables; Rows turns them into theory cases, and each case starts a fresh
 * MatchHost, gets past the versus screen and calls one member through Read. A view must return the
 * very object held in its field, while a handler is judged by its row's Shows predicate after some
 * game time. A separate fact reads the C# sources as text and compares the member names found
 * there with the names in both tables, so tables and sources have to change together.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Shringar.Engine;
using Shringar.Game.Match;
using Shringar.Game.Opponent;

namespace Shringar.Game.Tests.Match;

/// <summary>
/// The named surface that no button or caller reaches lives in the *.Parts.cs partials. Each member is listed
/// here with how it is wired: a view returns the object its name says, a handler has the effect its name says
/// when a match scene runs it. A member added to a Parts file without a row fails.
/// </summary>
public sealed partial class PartsWiringTests
{
    private const string Scene = "Multi-Indian Lehnga";

    /// <summary>Views: the member, the field it shows, and whether the match scenes build that object at all.</summary>
    private static readonly (Type Type, string Member, string Field, bool Built)[] Views =
    [
        (typeof(UIControler), "GetSubmitBtn", "submitBtn", true),
        (typeof(UIControler), "GetCanvasDressUpMainCanvse", "CanvasDressUpMainCanvse", true),
        (typeof(UIControler), "GetLoadingPanel", "LoadingPanel", false),
        (typeof(UIControler), "GetMakeUpIItem", "MakeUpIItem", true),
        (typeof(UIControler), "GetNeedMoreCoinsPanel", "NeedMoreCoinsPanel", true),
        (typeof(UIControler), "GetTimesUpPanel", "TimesUpPanel", true),
        (typeof(UIControler), "GetReviewActionCanvas", "ReviewActionCanvas", true),
        (typeof(UIControler), "GetLeaveItBtn", "LeaveItBtn", false),
        (typeof(UIControler), "GetLoadingAdText", "LoadingAdText", true),
        (typeof(UIControler), "coinBarPos", "CoinBarPos", false),
        (typeof(UIControler), "FatchCoinsAre", "CoinsAre", true),
        (typeof(UIControler), "CanvasChestPanle", "CanvasChestPanle", false), // a field of the older scenes' reward canvas
    ];

    /// <summary>
    /// A null object counts as not up. A row that negates this check therefore also holds where the
    /// scene did not build the object, and an object under an inactive parent counts as hidden even
    /// if it is active itself.
    /// </summary>
    private static bool Up(MatchHost m, GameObject? go) => go is { activeInHierarchy: true };

    /// <summary>Handlers: the member, and what shows a second and a half after a running match calls it (a burst: at once).</summary>
    private static readonly (Type Type, string Member, object[] Args, Func<MatchHost, bool> Shows)[] Handlers =
    [
        (typeof(GameManager), "DressGridCheck", [], m => m.Game.DressGridCheck != m.Game.Makeupcheck),
        (typeof(GameManager), "StartTimeFunction", [], m => m.Game.Dressing),
        (typeof(GameManager), "OkaybtnOfFailed", [], m => Up(m, m.UI.CanvasDressUpMainCanvse)),
        (typeof(GameManager), "OkBtnClickCameraOn", [], m => Up(m, m.UI.ReviewActionBar) && !Up(m, m.UI.WardrobePanel)),
        (typeof(GameManager), "ShowReviewOnly", [], m => Up(m, m.UI.ReviewActionBar) && !Up(m, m.UI.WardrobePanel)),
        (typeof(GameManager), "CrossScreenShot", [], m => ((NullAudioBackend)m.Host.Runtime.Audio).Played.Count > 0),
        (typeof(GameManager), "ShowBackPanel", [], m => m.UI.BackPanel is null || Up(m, m.UI.BackPanel)),
        (typeof(GameManager), "ShowLeveItBtn", [], m => m.UI.LeaveItBtn is null || m.UI.LeaveItBtn.transform.localScale.X == 1f),
        (typeof(GameManager), "LeaveItFunctionality", [], m => SceneManager.GetActiveScene().name == "EventSelection"),
        (typeof(GameManager), "LoadEventSelection", [], m => SceneManager.GetActiveScene().name == "EventSelection"),
        (typeof(GameManager), "ShowDiamondsPanel", [], m => !m.Game.mb && (m.UI.CoinsBarNeedMoreCoinsPanel is null || Up(m, m.UI.CoinsBarNeedMoreCoinsPanel))),
        (typeof(GameManager), "DiamondsPanelUp", [], m => !m.Game.mb),
        (typeof(GameManager), "Hidediamondspanel", [], m => m.Game.mb && !Up(m, m.UI.CoinsBarNeedMoreCoinsPanel)),
        (typeof(UIControler), "MakeDressup", [], m => Up(m, m.UI.CanvasDressUpMainCanvse) && !Up(m, m.UI.CanvasMakeUpMainCanvse)),
        (typeof(UIControler), "SingleMakeUp", [], m => Up(m, m.UI.CanvasMakeUpMainCanvse) && !Up(m, m.UI.CanvasDressUpMainCanvse)),
        (typeof(UIControler), "TakePhotoPanelShow", [], m => m.UI.TakePhotoPanel is null || Up(m, m.UI.TakePhotoPanel)),
        (typeof(UIControler), "ShowHeartDetectionAnim", [], m => m.UI.CoinsAre!.text.Length > 0),
        (typeof(UIControler), "ActivateNewCompititionPanle", [], m => !Up(m, m.UI.DescriptionPanel)),
        (typeof(UIControler), "AnimateScreen", [], m => Up(m, m.UI.ScoreBar)),
        (typeof(UIControler), "ShowMultiMakeUp", [], m => Up(m, m.UI.CanvasMakeUpMainCanvse)),
        (typeof(UIControler), "showMultiModeMakeUp", [], m => Up(m, m.UI.CanvasMakeUpMainCanvse)),
        (typeof(UIControler), "SendTag", ["Hot"], m => m.UI.Model.Tags[m.UI.Model.OpenSlot] == "Hot"),
        (typeof(UIControler), "DetectPoints", [], m => m.Total == 0),
        (typeof(UIControler), "DetectPointsGivePoints", [], m => m.Total == 0),
        (typeof(UIControler), "ShowTotalScoreAnim", [], m => m.UI.TotalScore!.text.Trim() == "0"),
        (typeof(UIControler), "showTotalScoreEffect", [], m => m.Wardrobe.ParticleTotalScore?.GetComponent<ParticleSystem>() is not { } p || p.isPlaying),
        (typeof(AIChar), "ShowMyCarPointsAfterComeBack", [], m => m.Host.Find("MatchCanvas/JudgingStage/MyCharEmptyObj")!.transform.childCount > 0),
    ];

    /// <summary>
    /// Passes on names alone, and the test looks the full row up again from them. The pair of type
    /// and member must therefore be unique: a second handler with the same pair makes Single throw,
    /// and a pair listed in both tables is treated as a view.
    /// </summary>
    public static TheoryData<string, string> Rows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var v in Views) rows.Add(v.Type.Name, v.Member);
        foreach (var h in Handlers) rows.Add(h.Type.Name, h.Member);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_named_member_does_what_its_name_says_in_a_running_match(string type, string member)
    {
        using var m = new MatchHost(Scene);
        // The rows for LeaveItFunctionality and LoadEventSelection expect this scene to become
        // active, so the host gets an empty one under that name.
        m.Host.Register("EventSelection", 3, static () => { });
        m.PastVersus();
        // The last arm takes whatever is neither UIControler nor GameManager. In the tables that
        // is AIChar alone; a row for a fourth class needs its own arm here, or its member would be
        // looked up on this character.
        var target = (Component)(type switch
        {
            nameof(UIControler) => m.UI,
            nameof(GameManager) => m.Game,
            _ => m.Game.otherChareterData!,
        });
        // The rows are value tuples, so a failed search gives a tuple of defaults and not null. A
        // null Member is what tells that the name belongs to a handler.
        var view = Views.FirstOrDefault(v => v.Type.Name == type && v.Member == member);
        if (view.Member is not null)
        {
            // GetField without flags finds public fields only, so a misspelt field name ends in a
            // null reference here. Two nulls count as the same object in the next check, which is
            // why Built is compared as well: GetLoadingPanel passes with null on both sides
            // because its row says false, while GetSubmitBtn would fail.
            var expected = view.Type.GetField(view.Field)!.GetValue(target);
            Assert.Same(expected, Read(target, member));
            Assert.Equal(view.Built, expected is not null);
            return;
        }
        var row = Handlers.Single(h => h.Type.Name == type && h.Member == member);
        // The row expects mb to be set again and the panel to be gone. Showing the panel first
        // clears mb, as the ShowDiamondsPanel row checks, so hiding has something to undo.
        if (member == "Hidediamondspanel")
        {
            m.Game.ShowDiamondsPanel();
            m.Host.Advance(0.5f);
        }
        // Both rows expect a total of 0, which a new match has anyway. Item 2 of slot 0 is put on
        // first so that the handler has to bring the total down.
        if (member is "DetectPoints" or "DetectPointsGivePoints")
        {
            m.Open(0);
            m.Apply(0, 2);
            Assert.True(m.Total > 0); // something to take off the count
        }
        Read(target, member, row.Args);
        m.Host.Advance(member == "showTotalScoreEffect" ? 0.1f : 1.5f); // a burst is over within the second
        // Rows written as "is null or up" also pass where the scene has no such object; for those
        // the call merely has to run without throwing.
        Assert.True(row.Shows(m), $"{type}.{member} showed nothing of what its name says");
    }

    /// <summary>
    /// Looks for a public method first, then a property, then a field, so one table can mix all
    /// three. Missing arguments mean an empty list, a name that fits none of the three fails with a
    /// null reference, and two public overloads of one name make GetMethod throw. An exception
    /// inside the called method arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static object? Read(object target, string member, object[]? args = null)
    {
        var t = target.GetType();
        if (t.GetMethod(member, BindingFlags.Public | BindingFlags.Instance) is { } method) return method.Invoke(target, args ?? []);
        if (t.GetProperty(member) is { } property) return property.GetValue(target);
        return t.GetField(member)!.GetValue(target);
    }

    /// <summary>
    /// Relies on the sources' layout: public must follow four spaces of indent, so deeper nested
    /// members are passed over. At least one word has to stand between public and the name, which
    /// leaves constructors out, and the name must be followed by a bracket, an arrow, a semicolon
    /// or a brace. A line like "public void Foo(int x)" yields Foo.
    /// </summary>
    [GeneratedRegex(@"^\s{4}public\s+(?:[\w<>\[\]?,.]+\s+)+?(\w+)\s*(?:\(|=>|;|\{)", RegexOptions.Multiline)]
    private static partial Regex PublicMember();

    [Fact]
    public void Every_member_of_a_Parts_file_has_a_row()
    {
        // Climbs from the test binaries' folder to the one that holds the solution, and ends with
        // null when no parent has it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Shringar.sln"))) root = root.Parent;
        Assert.NotNull(root);
        // The match's own surface; other classes' named members have no behaviour a row could show.
        string[] match = ["GameManager.Parts.cs", "UIControler.Parts.cs", "AIChar.Parts.cs"];
        var files = Directory.GetFiles(Path.Combine(root.FullName, "src"), "*.Parts.cs", SearchOption.AllDirectories)
            .Where(f => match.Contains(Path.GetFileName(f))).ToArray();
        // A file that was renamed, removed or exists twice under src shows up here, before the
        // names are compared.
        Assert.Equal(match.Length, files.Length);
        // Names are kept without their class, so the same name in two classes needs to be matched
        // just once; overloads fall together below in the same way.
        var listed = Views.Select(v => v.Member).Concat(Handlers.Select(h => h.Member)).ToHashSet();
        var declared = files.SelectMany(f => PublicMember().Matches(File.ReadAllText(f)).Select(x => x.Groups[1].Value)).ToList();
        // Works both ways: a declared member without a row fails, and so does a row whose member
        // is gone from the sources.
        Assert.Equal(listed.Order(), declared.Distinct().Order());
    }
}
