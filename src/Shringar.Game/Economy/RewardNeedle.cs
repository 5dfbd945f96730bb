using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>
/// The needle swinging over the multiplier dial of a reward screen. The screen's multiplier is always the
/// segment under the needle; pressing the double-reward button stops it there.
/// </summary>
public sealed class RewardNeedle : MonoBehaviour
{
    public RewardScreen? Screen;
    public Transform? Needle;
    /// <summary>Half the swing, degrees either side of the top, and a full swing's seconds.</summary>
    public float Swing = 80f, Period = 1.6f;

    public bool Stopped { get; private set; }
    private float _t;

    protected override void Update()
    {
        if (Stopped || Needle is null) return;
        _t += Time.deltaTime;
        var angle = Swing * MathF.Sin(_t * MathF.Tau / Period);
        Needle.localEulerAngles = Needle.localEulerAngles with { Z = -angle };
        if (Screen != null) Screen.MultipleReward = Opponent.RewardDialSegments.Default.MultiplierAt(angle);
    }

    /// <summary>Stops the needle; the screen keeps the multiplier it stopped on.</summary>
    public void Stop() => Stopped = true;
}
