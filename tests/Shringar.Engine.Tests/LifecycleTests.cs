/*
 * Fixes the order of component callbacks and the effects of activation, destruction, exceptions
 * and lookup by name. Many tests hand a Probe a journal list, step frames through Host and compare
 * the recorded entries. The small private components cover what a Probe cannot: waking another
 * object in mid-frame, throwing from Update, counting updates and keeping a static instance.
 */
namespace Shringar.Engine.Tests;

public class LifecycleTests : EngineFixture
{
    [Fact]
    public void Callbacks_run_in_order_created_active_start_fixed_update_late()
    {
        var journal = new List<string>();
        var go = new GameObject("A");
        // The callback runs before Awake, so even the first entry carries the label and lands in
        // this journal.
        go.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "a"; });
        Assert.Equal(["a:Awake", "a:OnEnable"], journal); // synchronous with the add

        Host.Frame(); // 1/60 s < one fixed step: no FixedUpdate yet
        // Two frames make 2/60 s, enough for one fixed step, which runs ahead of that frame's
        // Update.
        Host.Frame();
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:FixedUpdate", "a:Update", "a:LateUpdate"], journal);
    }

    [Fact]
    public void A_built_scene_wakes_every_object_before_any_starts_and_fields_are_set_before_awake()
    {
        var journal = new List<string>();
        Host.Register("Two", 1, () =>
        {
            // Inside a scene builder AddComponent does not wake the component yet. If it did,
            // Awake would be written to the Probe's default list and be missing from this one.
            new GameObject("A").AddComponent<Probe>().Journal = journal;
            var b = new GameObject("B").AddComponent<Probe>();
            b.Journal = journal;
            b.Label = "b"; // set after AddComponent: a scene's fields are in place before it wakes
        });
        SceneManager.LoadScene("Two");
        // This frame brings the scene in and wakes it; Start waits for the next frame.
        Host.Frame();
        Assert.Equal([":Awake", ":OnEnable", "b:Awake", "b:OnEnable"], journal);
        Host.Frame();
        // Entries 0 to 3 are the wake calls, so both Starts must follow directly, ahead of any
        // Update.
        Assert.Equal(":Start", journal[4]);
        Assert.Equal("b:Start", journal[5]);
    }

    [Fact]
    public void Component_on_inactive_object_is_created_only_when_first_activated_and_starts_once()
    {
        var journal = new List<string>();
        var go = new GameObject("A");
        go.SetActive(false);
        go.AddComponent<Probe>(p => p.Journal = journal);
        Host.Frames(3);
        Assert.Empty(journal);

        go.SetActive(true);
        Assert.Equal([":Awake", ":OnEnable"], journal);
        Host.Frame();
        // Switching off and on again repeats OnEnable, while Awake and Start have had their only
        // run.
        go.SetActive(false);
        go.SetActive(true);
        Host.Frame();
        Assert.Equal(1, journal.Count(j => j == ":Start"));
        Assert.Equal(1, journal.Count(j => j == ":Awake"));
        Assert.Equal(2, journal.Count(j => j == ":OnEnable"));
    }

    private sealed class Activator : MonoBehaviour
    {
        public GameObject? Other;
        protected override void Update() => Other?.SetActive(true);
    }

    [Fact]
    public void Start_runs_before_the_first_update_even_when_activated_mid_frame()
    {
        var journal = new List<string>();
        var late = new GameObject("Late");
        late.SetActive(false);
        late.AddComponent<Probe>(p => p.Journal = journal);
        new GameObject("Trigger").AddComponent<Activator>(a => a.Other = late);
        Host.Frame(); // Trigger's update activates Late in the middle of the frame
        Host.Frame();
        var firstUpdate = journal.IndexOf(":Update");
        // IndexOf gives -1 for a missing entry, so s >= 0 stops a Start that never ran from
        // passing as early. A missing Update fails too, as s cannot be below -1.
        Assert.True(journal.IndexOf(":Start") is var s && s >= 0 && s < firstUpdate, string.Join(",", journal));
    }

    [Fact]
    public void Deactivation_disables_children_and_destroy_runs_disable_then_destroy()
    {
        var journal = new List<string>();
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.transform);
        child.AddComponent<Probe>(p => p.Journal = journal);
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // The child's own flag is untouched; it is inactive only through its parent.
        Assert.True(child.activeSelf);
        Assert.Equal(":OnDisable", journal[^1]);

        parent.SetActive(true);
        EngineObject.Destroy(parent);
        Assert.True(parent.IsAlive); // destruction waits for the end of the frame
        Host.Frame();
        Assert.Equal([":OnDisable", ":OnDestroy"], journal[^2..]);
        Assert.False(parent.IsAlive);
        // "is null" skips any overloaded ==, so GetComponent has to return a real null here, not a
        // destroyed component.
        Assert.True(child.GetComponent<Probe>() is null);
    }

    private sealed class Thrower : MonoBehaviour
    {
        public int Updates;
        /// <summary>
        /// Counts before throwing, so Updates shows how often the engine called it despite the
        /// exception.
        /// </summary>
        protected override void Update() { Updates++; throw new InvalidOperationException("boom"); }
    }

    private sealed class Counter : MonoBehaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_the_path_and_the_frame_goes_on()
    {
        var parent = new GameObject("Root");
        var bad = new GameObject("Bad", parent.transform).AddComponent<Thrower>();
        var good = new GameObject("Good").AddComponent<Counter>();
        Host.Frames(3);
        // Three calls in three frames: one exception does not stop later updates of the same
        // component.
        Assert.Equal(3, bad.Updates);
        Assert.Equal(3, good.Updates);
        Assert.Contains(Errors, e => e.Contains("Root/Bad", StringComparison.Ordinal) && e.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class Holder : MonoBehaviour
    {
        /// <summary>
        /// Static, so it goes on holding the object after destruction, which the test relies on.
        /// </summary>
        public static Holder? instance;
        protected override void Awake() => instance = this;
    }

    [Fact]
    public void A_destroyed_instance_reads_as_gone_and_double_destroy_is_a_no_op()
    {
        var h = new GameObject("H").AddComponent<Holder>();
        Assert.True(Holder.instance != null);
        EngineObject.Destroy(h.gameObject);
        EngineObject.Destroy(h.gameObject);
        Host.Frame();
        // The first two calls fall in one frame while the object is still alive; this one comes
        // after it is gone.
        EngineObject.Destroy(h.gameObject);
        // The field still holds a reference, so this is true only because the engine's == treats a
        // destroyed object as null. The next line checks the same for the conversion to bool.
        Assert.True(Holder.instance == null);
        Assert.False(Holder.instance);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Find_by_path_bare_name_and_tag()
    {
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel", root.transform);
        var btn = new GameObject("Play", panel.transform) { tag = "Dresses" };
        Assert.Same(btn, GameObject.Find("Canvas/Panel/Play"));
        Assert.Same(btn, GameObject.Find("Play"));
        Assert.Same(btn, GameObject.FindWithTag("Dresses"));
        // The path is relative to root, so root's own name is left out.
        Assert.Same(btn.transform, root.transform.Find("Panel/Play"));
        panel.SetActive(false);
        // The global search skips Play because its parent is inactive, though Play's own flag is
        // still on.
        Assert.Null(GameObject.Find("Play"));
        Assert.Same(btn.transform, root.transform.Find("Panel/Play")); // relative lookups see inactive children
        Assert.Equal("Canvas/Panel/Play", btn.Path);
    }
}
