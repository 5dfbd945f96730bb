using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Marks a button whose presses the scene binds; it has no behaviour of its own.</summary>
public sealed class BtnPresses : MonoBehaviour;
