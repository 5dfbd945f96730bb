using Shringar.Desktop.Platform;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Bot;

/// <summary>
/// The remote settings of a bot run: the same file read, but each fetch is answered at the first frame
/// after it was asked for, not after a wall-clock delay, so a replay of a seed sees the settings arrive
/// at the same moment of play however fast the machine runs it.
/// </summary>
public sealed class FrameTimedRemoteSettings : IRemoteSettings
{
    private readonly JsonRemoteSettings _inner;
    private readonly Queue<Action> _answers = new();
    private int _asked;

    public FrameTimedRemoteSettings(string dataFolder, Action<string>? log = null) =>
        _inner = new JsonRemoteSettings(dataFolder, a => { lock (_answers) { _answers.Enqueue(a); Monitor.PulseAll(_answers); } }, log, TimeSpan.Zero);

    public void Fetch(Action<bool> completed)
    {
        Interlocked.Increment(ref _asked);
        _inner.Fetch(completed);
    }

    /// <summary>Before a frame: waits for every fetch asked for so far and delivers the answers.</summary>
    public void Deliver()
    {
        while (Volatile.Read(ref _asked) > 0)
        {
            Action answer;
            lock (_answers)
            {
                // The file read is bounded (JsonRemoteSettings.ReadLimit); the wait here is a safety net.
                while (_answers.Count == 0)
                    if (!Monitor.Wait(_answers, TimeSpan.FromSeconds(10))) return;
                answer = _answers.Dequeue();
            }
            Interlocked.Decrement(ref _asked);
            answer();
        }
    }

    public bool HasKey(string key) => _inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
}
