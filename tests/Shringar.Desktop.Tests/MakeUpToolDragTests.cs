/*
 * Drives a match scene inside the test process, without a child program: a Runtime with an
 * in-memory store is stepped by hand in sixtieths of a second, and an AutomationChannel takes JSON
 * commands and answers with a string. Both tests follow one order: make the runtime current, set
 * the screen size, register and boot the scene, step until the versus panel closes, open the
 * make-up grids, and only then drag. The current runtime is shared state, so a finally block
 * clears it even when an assertion fails.
 */
using System.Numerics;
using System.Text.Json;
using Shringar.Desktop.Automation;
using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Match;
using Shringar.Game.Match.Tools;
using Shringar.Game.Scenes.Match;

namespace Shringar.Desktop.Tests;

/// <summary>The make-up tools of a match scene, dragged through the automation channel as a bot or a script would.</summary>
public sealed class MakeUpToolDragTests
{
    private const string Scene = "Multi-Indian Lehnga";

    /// <summary>
    /// The rows cover tools that keep their tilt, lose it on release or never tilt, and the last
    /// one doubles the window size to check that the lift scales with it.
    /// </summary>
    [Theory]
    // tool, window, tilt while held, tilt after release
    [InlineData(DragPellan.Lipstick, 540, 960, 50f, 50f)]
    [InlineData(DragPellan.EyebrowPencil, 540, 960, 50f, 0f)]
    [InlineData(DragPellan.LashBrush, 540, 960, 0f, 0f)]
    [InlineData(DragPellan.BlushBrush, 1080, 1920, 50f, 50f)]
    public void A_tool_rides_above_the_pointer_tilts_and_goes_back_on_release(string tool, int width, int height, float heldTilt, float restTilt)
    {
        var rt = new Runtime(new PlatformServices { Store = new MemoryStore() }, seed: 7);
        rt.MakeCurrent();
        try
        {
            rt.Screen.width = width;
            rt.Screen.height = height;
            rt.Scenes.Register(Scene, 0, () => MatchScenes.Build(Scene));
            rt.Boot(Scene);
            var frames = new HeadlessFrames(rt);
            var channel = new AutomationChannel(rt, frames);
            rt.Step(1 / 60f);
            // The match opens behind the versus panel, which closes by itself.
            for (var i = 0; i < 60 * 20 && rt.Scenes.Find("MatchCanvas/Verses_Panel", includeInactive: true) is { activeSelf: true }; i++) rt.Step(1 / 60f);
            rt.Scenes.Find("Match", includeInactive: true)!.GetComponent<UIControler>()!.ShowMakeUpGrids();
            // Sixty steps are one second of game time, given to the grids before the tool is
            // looked up among active objects.
            for (var i = 0; i < 60; i++) rt.Step(1 / 60f);

            var go = rt.Scenes.Find(tool, includeInactive: false)!;
            var pen = go.GetComponent<DragPellan>()!;
            var cam = Camera.main!;
            // Drops the depth, leaving window pixels with the origin at the bottom left, the same
            // space as PointerPosition.
            Vector2 Window(Vector3 world) { var s = cam.WorldToScreenPoint(world); return new Vector2(s.X, s.Y); }
            var home = go.transform.position;
            var pressed = Window(home);

            // Each drag step: where the tool is against where the pointer is, both in window pixels.
            var steps = new List<(Vector2 Tool, Vector2 Pointer, float Tilt)>();
            // Subscribed before the drag, because Handle runs the whole drag before it returns.
            pen.ActionMoveEvent += () => steps.Add((Window(go.transform.position), rt.Input.PointerPosition, go.transform.localEulerAngles.Z));
            var downs = 0;
            pen.ActionDownEvent += () => downs++;

            var to = new Vector2(width * 0.5f, height * 0.3f); // over the face, origin top-left as the channel takes it
            var answer = JsonDocument.Parse(channel.Handle($$"""{"cmd":"drag","path":"{{tool}}","to":[{{to.X}},{{to.Y}}]}""")).RootElement;
            Assert.True(answer.GetProperty("ok").GetBoolean(), answer.ToString());

            Assert.Equal(1, downs);
            Assert.NotEmpty(steps);
            var lift = 150f * rt.Screen.CanvasScale;
            foreach (var (at, pointer, _) in steps)
            {
                // The pressed point cancels out, so this is the pointer plus the lift, wherever
                // the tool was picked up.
                var expected = pressed + (pointer - pressed) + new Vector2(0, lift);
                Assert.True(Vector2.Distance(expected, at) < 0.5f, $"tool at {at}, expected {expected} for the pointer at {pointer}");
            }
            // The channel counts y from the top and the pointer from the bottom: in a window 960
            // high, 288 comes out as 672.
            Assert.Equal(new Vector2(to.X, height - to.Y), steps[^1].Pointer);
            // The tool may still be turning when the drag ends, so a tilting one only has to be at
            // 1 degree or more and not beyond its full tilt.
            if (heldTilt > 0) Assert.InRange(steps[^1].Tilt, 1f, heldTilt);
            else Assert.Equal(0f, steps[^1].Tilt);

            // Released: back where it was picked up at once, and settled at its resting tilt.
            Assert.True(Vector3.Distance(home, go.transform.position) < 1e-4f, $"released at {go.transform.position}, picked up at {home}");
            // Forty steps are two thirds of a second, in which the tilt has to settle while the
            // position stays put.
            for (var i = 0; i < 40; i++) rt.Step(1 / 60f);
            Assert.True(Vector3.Distance(home, go.transform.position) < 1e-4f, $"{go.transform.position} drifted from {home} as it turned");
            Assert.Equal(restTilt, go.transform.localEulerAngles.Z, 0.01f);
            Assert.True(rt.Input.CursorVisible);
        }
        finally
        {
            Runtime.ClearCurrent();
        }
    }

    [Fact]
    public void A_drag_that_does_not_release_holds_the_tool_up_until_the_next_tap()
    {
        var rt = new Runtime(new PlatformServices { Store = new MemoryStore() }, seed: 7);
        rt.MakeCurrent();
        try
        {
            rt.Screen.width = 540;
            rt.Screen.height = 960;
            rt.Scenes.Register(Scene, 0, () => MatchScenes.Build(Scene));
            rt.Boot(Scene);
            var channel = new AutomationChannel(rt, new HeadlessFrames(rt));
            rt.Step(1 / 60f);
            // The match opens behind the versus panel, which closes by itself.
            for (var i = 0; i < 60 * 20 && rt.Scenes.Find("MatchCanvas/Verses_Panel", includeInactive: true) is { activeSelf: true }; i++) rt.Step(1 / 60f);
            rt.Scenes.Find("Match", includeInactive: true)!.GetComponent<UIControler>()!.ShowMakeUpGrids();
            for (var i = 0; i < 60; i++) rt.Step(1 / 60f);
            var tool = rt.Scenes.Find(DragPellan.Lipstick, includeInactive: false)!.transform;
            var home = tool.position;

            // The path is spelled out while the tool above is found through DragPellan.Lipstick;
            // both have to name the same object, or the distance checks would watch the wrong one.
            Assert.Contains("\"ok\":true", channel.Handle("{\"cmd\":\"drag\",\"path\":\"lipsticktoo\",\"to\":[270,300],\"release\":false}"), StringComparison.Ordinal);
            // Half a second without a command: the pointer has to stay down and the tool away from
            // home.
            for (var i = 0; i < 30; i++) rt.Step(1 / 60f);
            Assert.True(rt.Input.PointerHeld);
            Assert.True(Vector3.Distance(home, tool.position) > 1f, "the held tool stays where the finger took it");

            Assert.Contains("\"ok\":true", channel.Handle("{\"cmd\":\"tap\",\"path\":\"lipsticktoo\"}"), StringComparison.Ordinal);
            // No steps are run after the tap, so the release and the tool's return have to be
            // complete when Handle returns.
            Assert.False(rt.Input.PointerHeld);
            Assert.True(Vector3.Distance(home, tool.position) < 1e-4f);
        }
        finally
        {
            Runtime.ClearCurrent();
        }
    }
}
