using System.Globalization;
using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>Keeps the double-reward button's caption on the coins the needle's multiplier would pay.</summary>
public sealed class MultiplierLabel : MonoBehaviour
{
    public RewardScreen? Screen;
    public Text? Text;

    protected override void Update()
    {
        if (Text is null || Screen is null || Screen.isDoubleReward) return;
        Text.text = "Collect x" + Screen.MultipleReward.ToString(CultureInfo.InvariantCulture);
    }
}
