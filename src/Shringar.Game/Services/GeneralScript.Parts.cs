using Shringar.Engine;

namespace Shringar.Game.Services;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class GeneralScript
{
    public void ShareImage() => ShareAutoImage();

    public void SendExceptionEmail(string exception, string function) { }

    public void HandleException(string condition, string stackTrace, LogLevel type) { }
}
