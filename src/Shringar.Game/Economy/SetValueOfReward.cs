using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>Kept for the scenes that carry it; it has nothing to do.</summary>
public sealed class SetValueOfReward : MonoBehaviour;
