using System.Runtime.CompilerServices;
using Shringar.Engine;

namespace Shringar.Game.Monetization;

/// <summary>
/// State that lives exactly as long as one running game: a new launch (a new runtime) starts from a
/// fresh value, so nothing has to be reset by hand between runs.
/// </summary>
internal static class RunLocal<T> where T : class, new()
{
    private static readonly ConditionalWeakTable<Runtime, T> s_values = new();

    public static T Of(Runtime rt) => s_values.GetValue(rt, static _ => new T());

    public static T Current => Of(Runtime.Current);
}
