using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>One wardrobe grid: per item its tier, points, card label, icon, glow and lock key.</summary>
public sealed class Grids : MonoBehaviour
{
    public string[] Tags = [];
    public int[] GivenImagePoints = [];
    public Text[] pointsText = [];
    public GameObject[] GridIcons = [];
    public Image[] ObjectGlows = [];
    public Image? SelectedGlow;
    public GameObject? Tick;
    public GameObject? MainGridGlowBtn;
    public GameObject? MainGridIcons;
    public GameObject? SubScroller;
    public string[] LockedBtnRef = [];
}
