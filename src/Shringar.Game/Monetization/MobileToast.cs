using Shringar.Engine;

namespace Shringar.Game.Monetization;

public static class MobileToast
{
    /// <summary>Shows a toast; a toast that cannot be shown is dropped without troubling the caller.</summary>
    public static void Show(string message, bool isLong)
    {
        try
        {
            Runtime.Current.Services.Toast.Show(message, isLong);
        }
        catch (Exception e)
        {
            Log.Warning($"Toast \"{message}\" not shown: {e.Message}");
        }
    }
}
