using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>Marks the chest room's flying key.</summary>
public sealed class KeyMoving : MonoBehaviour;
