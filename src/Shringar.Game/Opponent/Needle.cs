using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Hub;

namespace Shringar.Game.Opponent;

/// <summary>The reward-multiplier needle: turns clockwise for as long as it is shown.</summary>
public sealed class Z : MonoBehaviour
{
    /// <summary>The needle's angle in degrees (counter-clockwise positive, as the screen turns).</summary>
    public float speed;
    public float multiple = 200f;
    /// <summary>The dial's segments, clockwise from the top.</summary>
    public Picter_Id[] Segments = [];

    private int _touching = -1;

    protected override void Update()
    {
        speed -= Time.deltaTime * multiple;
        transform.localEulerAngles = transform.localEulerAngles with { Z = speed };
        if (Segments.Length == 0) return;
        // The segment under the needle's tip is the one it touches.
        var clockwise = -speed % 360f;
        if (clockwise < 0) clockwise += 360f;
        var seg = (int)((clockwise + 180f / Segments.Length) % 360f / (360f / Segments.Length));
        seg = Math.Min(seg, Segments.Length - 1);
        if (seg == _touching) return;
        _touching = seg;
        GetComponent<GetImage_Id>()?.Touch(Segments[seg]);
    }
}

/// <summary>The dial's segments as data (Content/RewardDial.json), read once and checked on load.</summary>
public sealed class RewardDialSegments
{
    public List<int> Multipliers { get; init; } = [];

    private static readonly Lazy<RewardDialSegments> s_default = new(() => Parse(File.ReadAllText(ContentJson.PathOf("RewardDial.json"))));

    public static RewardDialSegments Default => s_default.Value;

    public static RewardDialSegments Parse(string json)
    {
        var d = ContentJson.Parse<RewardDialSegments>(json, "reward dial");
        if (d.Multipliers.Count < 2 || d.Multipliers.Any(m => m < 1))
            throw new InvalidDataException("The reward dial needs at least two segments, each multiplying by 1 or more.");
        return d;
    }

    /// <summary>The segment under a needle turned this many degrees clockwise from the top (segment 0 is centred on the top).</summary>
    public int SegmentAt(float clockwiseDegrees)
    {
        var size = 360f / Multipliers.Count;
        var a = (clockwiseDegrees + size / 2) % 360f;
        if (a < 0) a += 360f;
        return Math.Min(Multipliers.Count - 1, (int)(a / size));
    }

    public int MultiplierAt(float clockwiseDegrees) => Multipliers[SegmentAt(clockwiseDegrees)];

    /// <summary>One object per segment under the dial, tagged for the needle, clockwise from the top.</summary>
    public Picter_Id[] Build(Transform dial) =>
        [.. Multipliers.Select((m, i) =>
        {
            var go = new GameObject("Segment" + (i + 1).ToString(CultureInfo.InvariantCulture), dial) { tag = "reward" };
            return go.AddComponent<Picter_Id>(p => p.Update_Id = m);
        })];
}

/// <summary>One segment of the dial: the multiplier it gives.</summary>
public sealed class Picter_Id : MonoBehaviour
{
    public int Update_Id;
}

/// <summary>Passes the multiplier the needle touches to the reward screen of the scene.</summary>
public sealed class GetImage_Id : MonoBehaviour
{
    public static GetImage_Id? instance { get => GameRun.Live<GetImage_Id>(); set => GameRun.SetLive(value); }

    /// <summary>The multiplier last touched.</summary>
    public static int CurrentId { get => GameRun.Current.Local<NeedleState>().CurrentId; set => GameRun.Current.Local<NeedleState>().CurrentId = value; }

    /// <summary>The reward screen outside the hub takes the multiplier here (the gift box, the post-match reward).</summary>
    public Action<int>? RewardScreen;

    protected override void Start()
    {
        instance = this;
        Log.Info("Hello");
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);

    public void Touch(Picter_Id segment)
    {
        if (!segment.CompareTag("reward")) return;
        var m = segment.Update_Id;
        CurrentId = m;
        if (SceneManager.GetActiveScene().name.Contains("MainSelection", StringComparison.Ordinal))
        {
            if (WelComeBackPanel.instance is not { } panel) return;
            panel.MultipleReward = m;
            if (panel.RewardedValue != null)
                panel.RewardedValue.text = "Claim +" + (m * panel.AddCoinsAsReward).ToString(CultureInfo.InvariantCulture);
        }
        else RewardScreen?.Invoke(m);
    }
}

/// <summary>The needle's last multiplier for this run.</summary>
public sealed class NeedleState
{
    public int CurrentId;
}
