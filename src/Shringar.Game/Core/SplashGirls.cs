using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>Rotates the splash picture from one launch to the next: 1, 2, 3, 1 …</summary>
public sealed class SplashGirls : MonoBehaviour
{
    public GameObject?[] Girls = new GameObject?[3];
    public Image? Bg;
    public GameObject? Title;

    protected override void OnEnable()
    {
        var v = Profile.GetInt(StoreKeys.FirstTime_CheckGirl);
        if (v is >= 0 and <= 2)
        {
            if (Bg != null) Bg.sprite = Resources.Load("SplashBg/" + (v + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (Title != null) Title.SetActive(true);
            Profile.SetInt(StoreKeys.FirstTime_CheckGirl, v + 1);
        }
        Invoke(nameof(ActiveGirl), 1f);
    }

    private void ActiveGirl()
    {
        var n = Profile.GetInt(StoreKeys.FirstTime_CheckGirl);
        if (n >= 1 && n <= Girls.Length)
        {
            if (Girls[n - 1] is { } girl && girl != null) girl.SetActive(true);
        }
        else
        {
            // A value no launch writes: start the rotation over instead of failing every launch.
            Log.Warning($"Splash picture index {n} is out of range; starting over");
            n = 3;
        }
        if (n == 3) Profile.SetInt(StoreKeys.FirstTime_CheckGirl, 0);
    }
}
