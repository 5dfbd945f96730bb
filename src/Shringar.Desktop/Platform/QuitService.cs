/*
 * Ties a store's flush and a stop callback, both required at construction, into one quit call.
 */
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>Quitting saves the profile first, then stops the main loop.</summary>
public sealed class QuitService(IKeyValueStore store, Action stopMainLoop) : IQuitService
{
    private readonly IKeyValueStore _store = store ?? throw new ArgumentNullException(nameof(store));
    private readonly Action _stop = stopMainLoop ?? throw new ArgumentNullException(nameof(stopMainLoop));

    public void Quit()
    {
        try
        {
            _store.Flush();
        }
        finally
        {
            // Runs even when Flush throws, so a failed save cannot block quitting; the exception
            // still reaches the caller.
            _stop();
        }
    }
}
