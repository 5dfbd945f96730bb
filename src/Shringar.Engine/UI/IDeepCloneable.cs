/*
 * Contract for objects that copy themselves; the event classes implement it.
 */
namespace Shringar.Engine;

public interface IDeepCloneable
{
    object DeepClone();
}
