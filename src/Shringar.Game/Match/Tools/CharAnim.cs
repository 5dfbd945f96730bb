using Shringar.Engine;

namespace Shringar.Game.Match.Tools;

/// <summary>Marks the character objects that play the scene's character animations; it has no behaviour.</summary>
public sealed class CharAnim : MonoBehaviour;
