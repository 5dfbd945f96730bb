namespace Shringar.Game.Services;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class InitializeFirebase_CB
{
    public void AfterCheckInternet(bool resp, int ping)
    {
        _ = ping;
        if (resp) InitializeFirebaseHere();
    }
}
