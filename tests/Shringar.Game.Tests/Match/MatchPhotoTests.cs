/*
 * Taps the match's camera button on a headless host and checks the file asked for, the screen the
 * player gets back and what the picture holds. Private screenshot services take the platform's
 * place, and each answers its callback before the capture call returns, so the game's handling of
 * the result runs inside the call. The photo tests share one path: pass the versus panel, put on
 * dress 1, call CameraZoomingOfchar, wait 3.5 seconds and tap CameraBtn. FramedShots and
 * FlashShots look into the running scene, so their Host must be set after MatchHost is built and
 * before the tap.
 */
using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Services;

namespace Shringar.Game.Tests.Match;

public sealed class MatchPhotoTests
{
    /// <summary>Answers every capture with the given path (null: the file could not be written).</summary>
    private sealed class Shots(string? answer) : IScreenshotService
    {
        /// <summary>
        /// File names in the order asked; the test allows exactly one, so a second capture for the
        /// same tap would fail it.
        /// </summary>
        public List<string> Asked { get; } = [];
        /// <summary>
        /// Only Capture is written here, so CapturePhoto falls to the interface's own body; the
        /// test counts on a photo still arriving at this method.
        /// </summary>
        public void Capture(string fileName, Action<string?>? completed = null)
        {
            Asked.Add(fileName);
            completed?.Invoke(answer);
        }
    }

    /// <summary>
    /// Nothing is padded with zeros: 5 March 2024 at 9:15:02 gives 2024, 3, 5, then 9, 15, 2, and a
    /// minute of 0 is written as a single 0.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 5, 9, 15, 2, "202435_9152")]
    [InlineData(2026, 12, 23, 17, 0, 59, "20261223_17059")]
    public void Capture_stamps_write_every_field_as_a_plain_number(int y, int mo, int d, int h, int mi, int s, string stamp) =>
        Assert.Equal(stamp, GeneralScript.Stamp(new DateTime(y, mo, d, h, mi, s)));

    [Theory]
    [InlineData(true, "Multi-Indian Lehnga")]
    [InlineData(false, "Multi-Indian Lehnga")]
    [InlineData(true, "Indian Princess")]
    public void The_picture_button_saves_into_Orchidane_and_shows_the_picture_only_when_it_was_written(bool written, string scene)
    {
        // A fresh name for each case keeps runs apart, and the file really exists on disk, so the
        // path that Shots answers can be opened.
        var file = Path.Combine(Path.GetTempPath(), "shringar-tests", Guid.NewGuid().ToString("N") + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, [1]);
        // A null answer plays the failed write; the file on disk is then never mentioned to the
        // game.
        var shots = new Shots(written ? file : null);
        using var m = new MatchHost(scene, services: new PlatformServices { Screenshot = shots });
        m.PastVersus();
        m.Script(0).ApplyDress(1);
        var audio = (NullAudioBackend)m.Host.Runtime.Audio;
        // Counted before the photo so that only the difference is checked later, whatever sounds
        // the match has played up to here.
        var shutters = audio.Played.Count(c => c == "shutter");

        m.Game.CameraZoomingOfchar();
        m.Host.Advance(3.5f);
        Assert.True(m.Host.Tap("MatchCanvas/ReviewActionBar/CameraBtn"));
        // Long enough for the focus, the flash and the second between the flash and the capture.
        m.Host.Advance(2f);

        var asked = Assert.Single(shots.Asked);
        Assert.StartsWith("Orchidane/TempImages", asked, StringComparison.Ordinal);
        var panel = m.Host.Find("MatchCanvas/TakePhotoPanel")!;
        Assert.Equal(written, panel.activeSelf);
        // The shutter sounds once for a written picture and stays silent for a failed one.
        Assert.Equal(written ? 1 : 0, audio.Played.Count(c => c == "shutter") - shutters);
        if (written)
        {
            // The sprite carries the file's path as its name, which shows that the picture on
            // screen is the one just written.
            Assert.Equal(file, m.Host.Find("MatchCanvas/TakePhotoPanel/Frame/CaptureImage")!.GetComponent<Image>()!.sprite!.name);
            // The player is told which folder to look in.
            Assert.Contains(m.Host.Services.Reports.Toasts, t => t.Text == "Photo saved in " + Path.GetDirectoryName(file));
            // No share sheet here: Share says where the photo is.
            Assert.True(m.Host.Tap("MatchCanvas/TakePhotoPanel/ShareBtn"));
            // This message must hold the full path with the file name, where the earlier one gives
            // only the folder.
            Assert.Contains(m.Host.Services.Reports.Toasts, t => t.Text.Contains(file, StringComparison.Ordinal));
        }
        else
        {
            // No picture: the look and its buttons come back with a word, rather than a frame with nothing to tap.
            Assert.False(m.Host.Find("MatchCanvas/PhotoFrame")!.activeInHierarchy);
            Assert.True(m.Host.Find("MatchCanvas/ReviewActionBar/CameraBtn")!.activeInHierarchy);
            Assert.Contains(m.Host.Services.Reports.Toasts, t => t.Text == "The photo could not be saved.");
        }
        File.Delete(file);
    }

    [UnixFact]
    public void The_album_is_named_from_the_home_folder_on_unix()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The file name is dropped and the home folder becomes "~"; the next case lies outside
        // home and keeps its folder as it is.
        Assert.Equal("~/Pictures/Orchidane", GeneralScript.AlbumShown(Path.Combine(home, "Pictures", "Orchidane", "TempImages202435_9152.png")));
        Assert.Equal("/srv/photos", GeneralScript.AlbumShown("/srv/photos/a.png"));
    }

    /// <summary>Keeps each photo's framing objects and the frame's drawn state at the moment of the capture.</summary>
    private sealed class FramedShots : IScreenshotService
    {
        public Engine.Hosting.HeadlessHost? Host;
        /// <summary>
        /// Null until CapturePhoto has run, which the test turns into a "no photo was taken"
        /// failure.
        /// </summary>
        public (Rect Frame, Rect Look, string Plate)? Seen;
        public void Capture(string fileName, Action<string?>? completed = null) => completed?.Invoke(null);
        /// <summary>
        /// Everything is measured before the callback is answered, because the answer lets the game
        /// put the screen back.
        /// </summary>
        public void CapturePhoto(string fileName, IReadOnlyList<GameObject> frame, Action<string?>? completed = null)
        {
            // Joins the window rectangles of the picked items, as the photo would draw them, into
            // one box. It gives null when nothing is picked, and the caller's Value then throws.
            Rect? Of(Func<GameObject, bool> pick)
            {
                var list = new Engine.DrawList();
                list.Build(Host!.Runtime, photo: true);
                Rect? u = null;
                foreach (var it in list.Items)
                {
                    if (!pick(it.Source.gameObject)) continue;
                    var r = list.WindowRect(it);
                    // Takes the outermost edge on each side: x 0 to 10 joined with x 5 to 14 gives
                    // 0 to 14.
                    u = u is { } a ? Rect.MinMax(Math.Min(a.xMin, r.xMin), Math.Min(a.yMin, r.yMin), Math.Max(a.xMax, r.xMax), Math.Max(a.yMax, r.yMax)) : r;
                }
                return u;
            }
            var character = Host!.Find("MatchCanvas/CharacterView/Character")!.transform;
            // The plate is the first framing object with a Text; without one the name reads as
            // empty and the comparison with the bride's name fails.
            var plate = frame.Select(f => f.GetComponent<Text>()).FirstOrDefault(t => t != null)?.text ?? "";
            // Shadow and DressBacks are left out by their own names only, so objects beneath them
            // still count towards the figure's box.
            Seen = (Of(frame.Contains)!.Value, Of(g => g.transform.IsChildOf(character) && g.name is not ("Shadow" or "DressBacks"))!.Value, plate);
            completed?.Invoke(null);
        }
    }

    [Fact]
    public void The_photo_is_cut_to_its_frame_holds_the_whole_figure_and_names_the_bride()
    {
        var shots = new FramedShots();
        using var m = new MatchHost("Multi-Indian Lehnga", services: new PlatformServices { Screenshot = shots });
        shots.Host = m.Host;
        // Stored before the photo is taken, since the plate has to show this name.
        m.Host.Services.Store.SetString("MyId", "Lavanya");
        m.PastVersus();
        m.Script(0).ApplyDress(1);
        m.Game.CameraZoomingOfchar();
        m.Host.Advance(3.5f);
        Assert.True(m.Host.Tap("MatchCanvas/ReviewActionBar/CameraBtn"));
        m.Host.Advance(2f);

        var (frame, look, plate) = shots.Seen ?? throw new InvalidOperationException("no photo was taken");
        Assert.Equal("Lavanya", plate);
        // The window of the frame (its sprite's clear part) holds the figure from head to feet.
        var window = Rect.MinMax(frame.xMin + frame.width * 0.1f, frame.yMin + frame.height * 60 / 760f,
            frame.xMax - frame.width * 0.1f, frame.yMin + frame.height * 640 / 760f);
        // For a frame 1000 wide and 760 high placed at 0,0 the window runs from 100 to 900 in x
        // and from 60 to 640 in y; the figure may pass each edge by one unit at most.
        Assert.True(look.yMin >= window.yMin - 1 && look.yMax <= window.yMax + 1 && look.xMin >= window.xMin - 1 && look.xMax <= window.xMax + 1,
            $"the figure {look} leaves the frame's window {window}");
    }
    /// <summary>Keeps, for the one capture, the game time and what the photo's frame and drawing held against the screen's.</summary>
    private sealed class FlashShots : IScreenshotService
    {
        public Engine.Hosting.HeadlessHost? Host;
        /// <summary>
        /// Game time of the capture; null also tells the test that no picture has been taken yet.
        /// </summary>
        public float? At;
        public List<string> InPhoto { get; } = [];
        public List<string> OnScreen { get; } = [];
        public List<string> FrameParts { get; } = [];
        public void Capture(string fileName, Action<string?>? completed = null) => completed?.Invoke(null);
        public void CapturePhoto(string fileName, IReadOnlyList<GameObject> frame, Action<string?>? completed = null)
        {
            At = Host!.Time.time;
            var focus = Host.Find("MatchCanvas/PhotoFocus")!.transform;
            // Run twice in the same instant, with and without photo mode, so any difference
            // between the two lists comes from the mode alone. Only visible items under PhotoFocus
            // are kept.
            void Collect(bool photo, List<string> into)
            {
                var list = new Engine.DrawList();
                list.Build(Host.Runtime, photo);
                into.AddRange(list.Items.Where(it => it.Visible && it.Source.transform.IsChildOf(focus)).Select(it => it.Source.gameObject.name));
            }
            Collect(true, InPhoto);
            Collect(false, OnScreen);
            // Lists framing objects that belong to the focus overlay; one of these would let the
            // overlay decide how the photo is cut.
            FrameParts.AddRange(frame.Where(f => f.transform.IsChildOf(focus)).Select(f => f.name));
            completed?.Invoke(null);
        }
    }

    [Theory]
    [InlineData("Multi-Indian Lehnga")]
    [InlineData("Indian Princess")]
    public void The_camera_flashes_when_its_focus_ends_and_takes_the_look_a_second_later_without_flash_or_caption(string scene)
    {
        var shots = new FlashShots();
        using var m = new MatchHost(scene, services: new PlatformServices { Screenshot = shots });
        shots.Host = m.Host;
        m.PastVersus();
        m.Script(0).ApplyDress(1);
        m.Game.CameraZoomingOfchar();
        m.Host.Advance(3.5f);
        Assert.True(m.Host.Tap("MatchCanvas/ReviewActionBar/CameraBtn"));

        var focus = m.Host.Find("MatchCanvas/PhotoFocus")!;
        var flash = m.Host.Find("MatchCanvas/PhotoFocus/FlashLight")!;
        var frame = m.Host.Find("MatchCanvas/PhotoFocus/Frame")!;
        // The tap alone is not relied on to raise the focus frame; one frame is run first.
        m.Host.Frame();
        Assert.True(frame.activeInHierarchy, "the focus frame is not up while the camera focuses");
        Assert.False(flash.activeInHierarchy);
        Assert.True(m.Host.RunUntil(() => flash.activeInHierarchy, 2f), "the flash never went off");
        var flashed = m.Host.Time.time;
        Assert.False(frame.activeInHierarchy, "the focus frame stays over the flash");
        // At 0.9 seconds there must be no picture yet. The following wait allows 0.5 more, and the
        // range check then narrows the gap to one second, give or take 0.05.
        m.Host.Advance(0.9f);
        Assert.Null(shots.At);
        Assert.True(m.Host.RunUntil(() => shots.At is not null, 0.5f), "no picture was taken after the flash");
        Assert.InRange(shots.At!.Value - flashed, 0.95f, 1.05f);

        // The caption is on screen as the picture is taken, yet neither it nor the flash is in the picture or frames it.
        Assert.Contains("Caption", shots.OnScreen);
        // The caption found on screen just before gives this check its meaning: the overlay was
        // being drawn at that moment, and the photo left it out.
        Assert.Empty(shots.InPhoto);
        Assert.Empty(shots.FrameParts);
        // With no picture to show the screen comes back, and the focus overlay with the frame it belongs to is gone.
        Assert.False(focus.activeInHierarchy);
        Assert.True(m.Host.Find("MatchCanvas/ReviewActionBar/CameraBtn")!.activeInHierarchy);
    }
}
