namespace Shringar.Game.Match.Tools;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class DragPellan
{
    public bool toolSelected;
}
