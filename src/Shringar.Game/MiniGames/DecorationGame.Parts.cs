using Shringar.Game.Services;

namespace Shringar.Game.MiniGames;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public abstract partial class DecorationGame
{
    /// <summary>Re-marks the dots from the flags; never greys one.</summary>
    public void MainGridDotsActive()
    {
        for (var i = 0; i < Definition.DotFlags.Length; i++)
            if (Check[Definition.DotFlags[i]]) Dot(i, true);
    }

    public void TakePhotoAfterFocus() => PicTake();

    public void ShareScreen()
    {
        SoundsPlay();
        GeneralScript.instance?.TakeScreenShot(null, null);
    }

    public void BackSceneLoad()
    {
        if (Definition.Back is { } back) Leave(back);
    }
}
