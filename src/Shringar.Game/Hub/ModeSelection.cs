/*
 * Opens the hub's mode cards by comparing the stored number of matches played with one threshold
 * per card. The thresholds come from the event registry and the card arrays run parallel to them,
 * so index i means the same mode in each. Enabling the component applies the unlocks, OpenModes
 * then counts them from the buttons, and a press on a locked card only plays a sound and raises a
 * toast.
 */
using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Events;
using Shringar.Game.Monetization;

namespace Shringar.Game.Hub;

/// <summary>The game modes: each opens after a number of evaluated matches.</summary>
public sealed class ModeSelection : MonoBehaviour
{
    /// <summary>Per locked mode, the matches played it needs to exceed; the hub cards' order.</summary>
    public static readonly int[] Thresholds =
        [.. EventRegistry.Default.HubMatches.Where(e => e.MatchesNeeded > 0).Select(e => e.MatchesNeeded - 1)];

    public GameObject?[] Locked_Modes = new GameObject?[Thresholds.Length];
    public Button?[] Modes_btn = new Button?[Thresholds.Length];
    public GameObject?[] GreenCircle = new GameObject?[Thresholds.Length];
    public Button?[] LockedCircle = new Button?[Thresholds.Length];
    public Text? CoinsAre;

    protected override void OnEnable()
    {
        var played = Profile.GetInt(StoreKeys.MultiLevelPlayed);
        for (var i = 0; i < Thresholds.Length; i++)
        {
            // A threshold is one less than the matches needed: for 5 matches it is 4, so 4 played
            // skips the mode and 5 opens it.
            if (played <= Thresholds[i]) continue;
            // Each array has its own length check, since it can be assigned a length other than
            // that of Thresholds.
            if (i < Locked_Modes.Length) Locked_Modes[i]?.SetActive(false);
            if (i < Modes_btn.Length && Modes_btn[i] != null) Modes_btn[i]!.interactable = true;
            if (i < GreenCircle.Length) GreenCircle[i]?.SetActive(true);
            if (i < LockedCircle.Length && LockedCircle[i] != null) LockedCircle[i]!.enabled = false;
        }
        BalanceLabel.Attach(CoinsAre);
    }

    /// <summary>Number of modes open, for the hub's badges and for checks.</summary>
    public int OpenModes
    {
        get
        {
            var n = 0;
            foreach (var b in Modes_btn) if (b != null && b.interactable) n++;
            return n;
        }
    }

    public void LockedModePressed(int rank)
    {
        MainSelection.Instance?.SoundsPlay();
        MobileToast.Show("Unlock on Rank : " + rank.ToString(CultureInfo.InvariantCulture), true);
    }
}
